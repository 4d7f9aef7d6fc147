using Zmej.Engine;

namespace Zmej.Game.Ui;

/// <summary>Scales its object by the screen's size against the 1080-pixel reference.</summary>
public sealed class AdaptiveScale : Component
{
    protected override void Start() => Node.Scale *= AdaptiveObject.Delta();
}
