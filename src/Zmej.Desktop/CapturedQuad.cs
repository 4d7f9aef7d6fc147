using System.Numerics;

namespace Zmej.Desktop;

/// <summary>
/// One quad as the renderer sent it to rlgl, in window pixels, or (<see cref="Scissor"/>) a change
/// of the scissor rectangle: what a bare raylib loop needs to draw exactly the same frame.
/// </summary>
public readonly record struct CapturedQuad(
    uint Texture, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft,
    float U0, float V0, float U1, float V1, byte R, byte G, byte B, byte A,
    bool Scissor = false, int X = 0, int Y = 0, int Width = 0, int Height = 0);
