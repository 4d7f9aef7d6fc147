using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The night hunt Tesak sends the hero on: the rukid by the old truck.</summary>
public sealed class NightBunker : LocationScript
{
    protected override void OnScreenCreated()
    {
        if (!Seen("РукидНачало"))
            Talk("РукидНачало");
    }

    public void ClickZil()
    {
        if (Won(FightType.rukid))
            FinishHunter();
        else
            Fight(FightType.rukid, FinishHunter, () => Jump(Location.Bunker));
    }

    public void FinishHunter() => Talk("РукидКонец", () =>
    {
        ToStep(Охота, 2);
        Jump(Location.BunkerBed);
    });
}
