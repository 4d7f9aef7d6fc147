using System.Diagnostics;
using Raylib_cs;
using Zmej.Desktop;

namespace Zmej.Bench;

/// <summary>
/// The bare raylib loop: draws a frame's quads exactly as the engine's renderer sent them (same
/// textures, corners, colours, scissors), with nothing of the engine in between.
/// </summary>
public static class BareLoop
{
    /// <summary>Draws one frame; returns the seconds of CPU submit and of the frame's end (last batch and swap).</summary>
    public static (double Submit, double Swap) Frame(IReadOnlyList<CapturedQuad> quads)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            if (q.Scissor)
            {
                Raylib.BeginScissorMode(q.X, q.Y, q.Width, q.Height);
                continue;
            }
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(q.Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(q.R, q.G, q.B, q.A);
            Rlgl.TexCoord2f(q.U0, q.V0);
            Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
            Rlgl.TexCoord2f(q.U0, q.V1);
            Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
            Rlgl.TexCoord2f(q.U1, q.V1);
            Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
            Rlgl.TexCoord2f(q.U1, q.V0);
            Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
            Rlgl.End();
        }
        // The engine's submit ends where its renderer's frame end begins: here.
        var swap = Stopwatch.GetTimestamp();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        return (Stopwatch.GetElapsedTime(start, swap).TotalSeconds, Stopwatch.GetElapsedTime(swap).TotalSeconds);
    }
}
