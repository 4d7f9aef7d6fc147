using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The railway: the dogs wait on the path to the helicopter, and Grey lies by the tracks.</summary>
public sealed class JD : LocationScript
{
    private Node? _bttnHelicopter = null;
    private Node? _seriy = null;

    protected override void OnScreenCreated()
    {
        Switch(_bttnHelicopter, false);
        Switch(_seriy, false);
        if (Step(ВыходаНет, 1) || SS.sv.OpenHelicopter)
            Switch(_bttnHelicopter, true);
        if (Won(FightType.dogs) && Step(ВыходаНет, 2) && !Has(ItemEnum.БлокнотСерого))
            Switch(_seriy, true);
    }

    public void ClickSeriy()
    {
        ToStep(ВыходаНет, 3);
        Reward(ItemEnum.БлокнотСерого, Refresh);
    }

    public void ClickHelicopterTrap()
    {
        if (Step(ВыходаНет, 1))
            // A lost fight leaves the hero here with the fight's own advice about his gear.
            Fight(FightType.dogs, () =>
            {
                ToStep(ВыходаНет, 2);
                Refresh();
                After(0.05f, () => Switch(_bttnHelicopter, false));
            }, null);
        else if (Step(ВыходаНет, 2))
            Switch(_bttnHelicopter, false);
        else
            Jump(Location.Helicopter);
    }
}
