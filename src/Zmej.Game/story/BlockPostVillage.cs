using Zmej.Game.Economy;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The empty houses by the checkpoint, one of them the boar's.</summary>
public sealed class BlockPostVillage : LocationScript
{
    public void ClickBack() => Jump(Location.BlockPost);

    public void ClickHome()
    {
        if (Won(FightType.hog))
            Notice("НетНичего");
        else
            // A lost fight leaves the boar at home, and the fight's own advice about the gear.
            YesNo("НапастьНаКабана", () => Fight(FightType.hog, () =>
            {
                if (Step(ПринципыВыживания, 1))
                    ToStep(ПринципыВыживания, 2);
                Reward(ItemEnum.СыроеМясо);
            }, null), null);
    }
}
