using Zmej.Engine;
using Zmej.Game.Ui;

namespace Zmej.Game.Story;

/// <summary>The Cordon checkpoint: Sergeant Tsikavy at the barrier, and a soldier who keeps to his post.</summary>
public sealed class KPP : LocationScript
{
    private ChacaterEnabler? _samokat = null;
    // The soldier on the right never leaves his post; the script holds him only because the screen names him.
    private Node? _rightNPC = null;

    protected override void OnScreenCreated()
    {
        Activate(_samokat);
        _ = _rightNPC;
    }

    public void ClickSerjant() => Talk("СержантЦикавыйПервое", Refresh);
}
