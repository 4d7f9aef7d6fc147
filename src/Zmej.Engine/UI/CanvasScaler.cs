using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>
/// Sizes a canvas for the viewport: the canvas is scaled so that its width (match 0), its height
/// (match 1) or a blend of the two equals the reference resolution's.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = Runtime.DesignSize;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>Draws the canvas where its node is placed in the scene instead of over the screen.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>The scale factor for a viewport size, blended in log space as usual.</summary>
    public float ScaleFor(Vector2 viewport)
    {
        var lw = MathF.Log2(viewport.X / ReferenceResolution.X);
        var lh = MathF.Log2(viewport.Y / ReferenceResolution.Y);
        return MathF.Pow(2, lw + (lh - lw) * Math.Clamp(Match, 0, 1));
    }

    internal void Fit(Vector2 viewport)
    {
        if (WorldSpace)
            return;
        var scale = ScaleFor(viewport);
        var size = viewport / scale;
        var design = Runtime.DesignSize;
        Node.AnchorMin = Node.AnchorMax = new Vector2(0.5f, 0.5f);
        Node.AnchoredPosition = Vector2.Zero;
        // The design space stands for the viewport: a canvas wider than it is scaled back in.
        var fit = MathF.Min(design.X / size.X, design.Y / size.Y);
        Node.SizeDelta = size;
        Node.Scale = new Vector2(fit, fit);
    }
}
