using Zmej.Engine;
using Zmej.Game.Ads;
using Zmej.Game.Content;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Timers;
using Zmej.Game.Ui;

namespace Zmej.Game.Host;

/// <summary>
/// Every static of the game, put back to its process-start value in one call, so a test (or a
/// second host in one process) begins as a fresh process would. A class that keeps statics has
/// an internal static ResetStatics method and is listed here; a test checks that none is missed.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        SS.ResetStatics();
        Vrbl.ResetStatics();
        GameContent.ResetStatics();
        GameSettings.ResetStatics();
        FirstFunction.ResetStatics();
        LaungeSystem.ResetStatics();
        Music.ResetStatics();
        Build.ResetStatics();
        LangButton.ResetStatics();
        LocMng.ResetStatics();
        ScreenBuilder.ResetStatics();
        ScreenScript.ResetStatics();
        AnomalyTrap.ResetStatics();
        StoreReview.ResetStatics();
        PatternDG.ResetStatics();
        CharacterManeger.ResetStatics();
        Dialog.ResetStatics();
        DialogTablo.ResetStatics();
        Interface.ResetStatics();
        CameraShake.ResetStatics();
        MissionManager.ResetStatics();
        CondactorSecond.ResetStatics();
        KPK.ResetStatics();
        Map.ResetStatics();
        MapLayout.ResetStatics();
        PersonalNotebook.ResetStatics();
        Inventory.ResetStatics();
        ItemActions.ResetStatics();
        ItemCharacterPanel.ResetStatics();
        InfoRang.ResetStatics();
        Coins.ResetStatics();
        AdNetwork.ResetStatics();
        AdCard.ResetStatics();
        VekInter.ResetStatics();
        VekReward.ResetStatics();
        RewardButton.ResetStatics();
        FightEncounters.ResetStatics();
        Fight2.ResetStatics();
        GunFight.ResetStatics();
        Memorial.ResetStatics();
        SliderGame.ResetStatics();
        SliderCheck.ResetStatics();
        FlappyBoltManager.ResetStatics();
        Match3.ResetStatics();
        MovePieces.ResetStatics();
        Match3Content.ResetStatics();
        Prison.PrisonContent.ResetStatics();
        Prison.PrisonGame.ResetStatics();
        Prison.ChoicestagePrison.ResetStatics();
        Prison.PrisonLoc3.ResetStatics();
        Prison.PrisonLoc6.ResetStatics();
        Prison.CarcerLoc3Tablo.ResetStatics();
        GameRandom.ResetStatics();
        ScriptCommands.ResetStatics();
        Log.Reset();
        Runtime.ClearCurrent();
    }
}
