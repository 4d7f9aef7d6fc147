/*
 * Holds a rectangle as four free corners, so it can be turned or skewed, and reduces them to an
 * upright box on request.
 */
using System.Numerics;

namespace Zmej.Engine.Rendering;

/// <summary>Four corners in design space, clockwise from the top-left.</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public static Quad FromRect(RectF r) =>
        new(new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom));

    public RectF Bounds
    {
        get
        {
            // Any corner may be outermost once turned or mirrored: (1,0), (2,1), (1,2), (0,1) give
            // min (0,0) and max (2,2).
            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));
            return RectF.FromMinMax(min, max);
        }
    }
}
