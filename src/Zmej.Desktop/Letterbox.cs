using System.Numerics;
using Zmej.Engine;

namespace Zmej.Desktop;

/// <summary>
/// The design space fitted into a window: one uniform scale, centred, black bars on the rest.
/// Everything drawn and every pointer position goes through here.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var design = Runtime.DesignSize;
        // A minimised window reports no size; keep the mapping finite.
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(1, Vector2.Zero);
        var scale = MathF.Min(windowWidth / design.X, windowHeight / design.Y);
        var used = design * scale;
        // Whole-pixel bars keep the picture's edges sharp.
        var offset = new Vector2(MathF.Floor((windowWidth - used.X) / 2), MathF.Floor((windowHeight - used.Y) / 2));
        return new Letterbox(scale, offset);
    }

    /// <summary>The design area in window pixels.</summary>
    public RectF Area => new(Offset.X, Offset.Y, Runtime.DesignSize.X * Scale, Runtime.DesignSize.Y * Scale);

    public Vector2 ToWindow(Vector2 design) => Offset + design * Scale;

    public Vector2 ToDesign(Vector2 window) => (window - Offset) / Scale;

    /// <summary>A design rectangle as whole window pixels, cut to the design area (for scissoring).</summary>
    public (int X, int Y, int Width, int Height) ToPixels(RectF design)
    {
        var area = Area;
        var min = Vector2.Max(ToWindow(design.Min), area.Min);
        var max = Vector2.Min(ToWindow(design.Min + design.Size), area.Min + area.Size);
        // A rectangle wholly outside comes out empty, at the area's edge.
        min = Vector2.Min(min, max);
        var x0 = (int)MathF.Round(min.X);
        var y0 = (int)MathF.Round(min.Y);
        var x1 = (int)MathF.Round(max.X);
        var y1 = (int)MathF.Round(max.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
