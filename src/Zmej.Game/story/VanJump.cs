/*
 * Shows the collector until his conversation has been seen; tapping him plays it and gives the
 * item at step 0 of Поиски, and otherwise brings up a notice.
 */
using Zmej.Engine;
using Zmej.Game.Economy;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The place behind the van's anomaly, where the Collector lies with his diary.</summary>
public sealed class VanJump : LocationScript
{
    private Node? _collector = null;

    /// <summary>
    /// The key must match the Talk in ClickCollector.
    /// </summary>
    protected override void OnScreenCreated() => Switch(_collector, !Seen("ПолученДневникКоллектора"));

    public void ClickAnomaly() => Jump(Location.Van);

    public void ClickCollector()
    {
        if (Step(Поиски, 0))
            Talk("ПолученДневникКоллектора", () =>
            {
                Refresh();
                Give(ItemEnum.БлокнотКоллектора);
            });
        else
            Notice("ТелоКоллектора");
    }
}
