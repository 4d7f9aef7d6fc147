using Zmej.Engine;

namespace Zmej.Game.Ui;

/// <summary>Scales its rectangle by the screen's size against the 1080-pixel reference.</summary>
public sealed class AdaptiveObject : Component
{
    /// <summary>The smaller side of a screen in pixels, divided by 1080.</summary>
    public static float Delta(float width, float height) => Math.Min(width, height) / 1080f;

    /// <summary>
    /// The factor for this game's screen. The window shows the design space letterboxed, so what
    /// the layouts see is always the design viewport, whatever the window's real pixels.
    /// </summary>
    public static float Delta()
    {
        var viewport = Runtime.Current.Viewport;
        return Delta(viewport.X, viewport.Y);
    }

    protected override void Start() => Node.Size *= Delta();
}
