using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.State;

namespace Zmej.Game.Story;

/// <summary>The village crossroads: the ways to the anomaly field and to the post, and something that glints by a bush.</summary>
public sealed class Village : LocationScript
{
    private Node? _statuette = null;

    protected override void OnScreenCreated() => Switch(_statuette, SS.sv.ActiveStauette);

    public void ClickAnomalyVillage() => Jump(Location.VillageAnomaly);

    public void ClickPost() => Jump(Location.VillagePost);

    public void ClickStatuette()
    {
        SS.sv.ActiveStauette = false;
        Give(ItemEnum.Сигнал);
        Switch(_statuette, false);
        Notice("ДетекторСигнал");
    }
}
