using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The river behind the bubble, where Luntik hides from the voice in the tunnel.</summary>
public sealed class FlowKordon : LocationScript
{
    protected override void OnScreenCreated()
    {
        if (Step(ЛёгкаяДобыча, 2) && !Seen("ЛунтикНапуган"))
            Talk("ЛунтикНапуган");
    }

    public void ClickJumpBridgeFlow() => Jump(Location.FlowBridge);
}
