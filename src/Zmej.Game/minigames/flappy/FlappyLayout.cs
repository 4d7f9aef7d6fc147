using System.Numerics;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>Field units to design pixels: ten units from the screen's top to its bottom, 0 in the middle, y up.</summary>
public static class FlappyLayout
{
    public const float PixelsPerUnit = 108f;
    public const float HalfWidth = 960f / PixelsPerUnit;
    public const float HalfHeight = 540f / PixelsPerUnit;

    /// <summary>Where the bolt flies, left of the middle so the player sees what comes.</summary>
    public const float BoltX = -4.4f;
    public const float BoltStartY = 0.4f;
    public const float BoltRadius = 0.28f;

    /// <summary>Design pixels of the ground strip at the bottom.</summary>
    public const float GroundPixels = 97f;

    /// <summary>A field point as a design-space point.</summary>
    public static Vector2 ToDesign(Vector2 p) => new(960f + p.X * PixelsPerUnit, 540f - p.Y * PixelsPerUnit);

    /// <summary>A design-space point as a field point.</summary>
    public static Vector2 ToField(Vector2 d) => new((d.X - 960f) / PixelsPerUnit, (540f - d.Y) / PixelsPerUnit);
}
