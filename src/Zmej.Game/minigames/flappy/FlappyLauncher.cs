using Zmej.Engine;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>The hub's way into the bolt game: the question, a bolt from the bag, the fade and the screen.</summary>
public static class FlappyLauncher
{
    public const string QuestionBlock = "НуженБолт";

    public static void FlappyBolt(int needScore, string? sprite, DelegateVoid? win, DelegateVoid? loose)
    {
        if (Service.Wired(Build.Static) == null)
            return;
        Service.Wired(Dialog.BuildYesNo)?.Invoke(QuestionBlock, () => Yes(needScore, sprite, win, loose), loose);
    }

    private static void Yes(int needScore, string? sprite, DelegateVoid? win, DelegateVoid? loose)
    {
        if (Build.RefusedWhileAGameIsOpen($"the bolt game ({needScore})"))
            return;
        if (Service.Wired(Inventory.Contains)?.Invoke(ItemEnum.Болт) != true)
        {
            Service.Wired(Dialog.NotificationWithDic)?.Invoke(LaungeSystem.NoItem(ItemEnum.Болт), loose);
            return;
        }
        Service.Wired(Inventory.Remove)?.Invoke(ItemEnum.Болт);
        FlappyBoltManager.Loose = loose;
        FlappyBoltManager.Win = win;
        var screen = FlappyBuilder.Create(Math.Max(1, needScore), sprite);
        if (Service.Wired(Build.Fade) is { } fade)
            fade(1f, () => Open(screen));
        else
            Open(screen);
    }

    /// <summary>In the dark of the fade; should a game have opened meanwhile, the bolt goes back to the bag.</summary>
    private static void Open(Node screen)
    {
        if (Build.GameOpen)
        {
            Log.Info("a game opened during the fade: the bolt game is not started");
            Service.Wired(Inventory.Add)?.Invoke(ItemEnum.Болт);
            return;
        }
        Build.Launch(screen);
    }
}
