/*
 * Holds the player at the depot's fight until it is won: refusing or losing jumps back to ATP,
 * while winning sets CompliteEnemyKpp, so that a later entry goes past the offer.
 */
using Zmej.Game.State;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>Inside the depot, where the checkpoint's bandits wait; until they are beaten the PDA stays shut.</summary>
public sealed class ATPinclude : LocationScript
{
    protected override void OnScreenCreated()
    {
        if (!SS.sv.Memories.CompliteEnemyKpp)
        {
            FightOffer();
            return;
        }
        if (Seen("БойКонецКПП"))
        {
            AddMission(ПервыеШаги);
            return;
        }
        // Reached only with the fight won and its closing talk still unseen.
        Talk("БойКонецКПП", Refresh);
    }

    private void FightOffer() => YesNo("СамокатБой",
        () => Fight(FightType.ATP, () =>
        {
            SS.sv.Memories.CompliteEnemyKpp = true;
            Talk("БойКонецКПП", Refresh);
        }, () => Jump(Location.ATP)),
        () => Jump(Location.ATP));

    public void JumpATP() => Jump(Location.ATP);
}
