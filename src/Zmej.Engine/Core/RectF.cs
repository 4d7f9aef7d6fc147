/*
 * Stores position and size and derives edges, centre and overlap from them; nothing checks that
 * sizes are non-negative.
 */
using System.Numerics;

namespace Zmej.Engine;

/// <summary>An axis-aligned rectangle; y grows downwards, as on the screen.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// All four edges count as inside, so a point on an edge shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public RectF Intersect(RectF other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        // Disjoint spans clamp to zero: 0..10 against 20..30 gives x 20, width 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public override string ToString() => $"[{X:0.#} {Y:0.#} {Width:0.#}x{Height:0.#}]";
}
