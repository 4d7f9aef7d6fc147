using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The anomaly field by the village where the poisonous flower grows; it gives it up once.</summary>
public sealed class VillageAnomaly : LocationScript
{
    // The screen's two pictures: the field spent, and the field alive; one of them is shown.
    private Node? _noAnomaly = null;
    private Node? _avaibleAnomaly = null;
    private Node? _bttnAnomaly = null;

    protected override void OnScreenCreated()
    {
        var alive = SS.sv.ActiveAnomalyVillage;
        Switch(_avaibleAnomaly, alive);
        Switch(_noAnomaly, !alive);
        Switch(_bttnAnomaly, alive);
    }

    public void ClickAnomaly() => Memory(null, Memorial.IconEnum.Артефакты, Memorial.SizeEnum._5x4, () =>
        Reward(ItemEnum.Цветок, () =>
        {
            if (Step(АномальноеРастение, 1))
                ToStep(АномальноеРастение, 2);
            SS.sv.ActiveAnomalyVillage = false;
            Refresh();
        }));
}
