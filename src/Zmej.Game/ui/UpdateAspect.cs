using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

/// <summary>Switches its aspect fitter off and on once, forcing a fresh layout.</summary>
public sealed class UpdateAspect : Component
{
    protected override void Start()
    {
        if (Node.GetComponent<AspectRatioFitter>() is { } fitter)
        {
            fitter.Enabled = false;
            fitter.Enabled = true;
        }
    }
}
