namespace Zmej.Game.Story;

/// <summary>The footbridge over the river.</summary>
public sealed class FlowBridgeKordon : LocationScript
{
    public void ClickFlow() => Jump(Location.Flow);
}
