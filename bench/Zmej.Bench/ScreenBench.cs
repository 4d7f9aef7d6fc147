/*
 * Times one screen three ways on the same window: the engine redrawing in full, a bare replay of
 * its captured quads, and the engine free to keep unchanged frames. Measure warms the screen up,
 * captures one frame, then runs the three ways in turn within each block, so that a slow drift of
 * the machine falls on all of them. Each block gives a mean per frame, and Median reduces the
 * means. The runtime's RedrawUnchanged flag picks the engine's mode and is left false.
 */
using System.Diagnostics;
using Zmej.Desktop;
using Zmej.Engine;

namespace Zmej.Bench;

/// <summary>
/// Measures the screen the game shows now: the engine drawing it in full every frame, the bare
/// loop drawing the same quads, and the engine as it runs (unchanged frames kept, changed ones
/// redrawn where they changed), in alternating blocks, each figure the median of its blocks.
/// </summary>
public sealed class ScreenBench(Runtime runtime, RaylibRenderer renderer, int blocks, int framesPerBlock)
{
    private const float FrameSeconds = 1 / 60f;

    public ScreenResult Measure(string name)
    {
        // Set before the capture too, so that the captured frame is drawn in full.
        runtime.RedrawUnchanged = true;
        for (var i = 0; i < 20; i++)
            Step(out _, out _);
        var quads = new List<CapturedQuad>();
        // Recording covers a single frame and stops before any timing: the bare loop replays this
        // fixed list while the game itself moves on.
        renderer.CaptureQuads(quads);
        runtime.Frame(FrameSeconds);
        runtime.Render();
        renderer.CaptureQuads(null);

        List<double> update = [], submit = [], swap = [], bareSubmit = [], bareSwap = [], running = [];
        var kept = 0;
        for (var b = 0; b < blocks; b++)
        {
            runtime.RedrawUnchanged = true;
            double u = 0, s = 0, w = 0;
            for (var i = 0; i < framesPerBlock; i++)
            {
                var (du, draw) = Timed();
                u += du;
                // The finish is part of the timed draw, so it is taken out here: a 5 ms draw with
                // a 2 ms finish counts as 3 + 2.
                s += draw - renderer.LastFinishSeconds;
                w += renderer.LastFinishSeconds;
            }
            update.Add(u / framesPerBlock);
            submit.Add(s / framesPerBlock);
            swap.Add(w / framesPerBlock);

            double bs = 0, bw = 0;
            for (var i = 0; i < framesPerBlock; i++)
            {
                var (fs, fw) = BareLoop.Frame(quads);
                bs += fs;
                bw += fw;
            }
            bareSubmit.Add(bs / framesPerBlock);
            bareSwap.Add(bw / framesPerBlock);

            runtime.RedrawUnchanged = false;
            double r = 0;
            for (var i = 0; i < framesPerBlock; i++)
            {
                var (du, draw) = Timed();
                r += du + draw;
                // Summed over all blocks, unlike the timings: 75 kept in 5 blocks of 30 frames is
                // a share of 0.5.
                kept += runtime.LastFrameSent ? 0 : 1;
            }
            running.Add(r / framesPerBlock);
        }
        runtime.RedrawUnchanged = false;
        return new ScreenResult(name, quads.Count(q => !q.Scissor), Fill(quads), Median.Of(update), Median.Of(submit), Median.Of(swap),
            Median.Of(bareSubmit), Median.Of(bareSwap), Median.Of(running), (double)kept / (blocks * framesPerBlock));
    }

    /// <summary>Pixels the quads cover (within their scissor), in screens: how many times over the window is filled.</summary>
    private static double Fill(List<CapturedQuad> quads)
    {
        double covered = 0;
        (int X, int Y, int W, int H) scissor = (0, 0, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        foreach (var q in quads)
        {
            if (q.Scissor)
            {
                // Holds for the quads after it until the next scissor entry, so the list's order
                // matters.
                scissor = (q.X, q.Y, q.Width, q.Height);
                continue;
            }
            // The quad's upright bounding box, cut to the scissor.
            var x0 = Math.Max(scissor.X, MathF.Min(MathF.Min(q.TopLeft.X, q.TopRight.X), MathF.Min(q.BottomLeft.X, q.BottomRight.X)));
            var x1 = Math.Min(scissor.X + scissor.W, MathF.Max(MathF.Max(q.TopLeft.X, q.TopRight.X), MathF.Max(q.BottomLeft.X, q.BottomRight.X)));
            var y0 = Math.Max(scissor.Y, MathF.Min(MathF.Min(q.TopLeft.Y, q.TopRight.Y), MathF.Min(q.BottomLeft.Y, q.BottomRight.Y)));
            var y1 = Math.Min(scissor.Y + scissor.H, MathF.Max(MathF.Max(q.TopLeft.Y, q.TopRight.Y), MathF.Max(q.BottomLeft.Y, q.BottomRight.Y)));
            // Without this test, a quad outside the scissor on both axes would add area, as two
            // negative sides multiply to a positive.
            if (x1 > x0 && y1 > y0)
                covered += (double)(x1 - x0) * (y1 - y0);
        }
        // Overlaps count each time: two quads that each fill the window give 2.0.
        return covered / ((double)Raylib_cs.Raylib.GetScreenWidth() * Raylib_cs.Raylib.GetScreenHeight());
    }

    private (double Update, double Draw) Timed()
    {
        var t0 = Stopwatch.GetTimestamp();
        runtime.Frame(FrameSeconds);
        var t1 = Stopwatch.GetTimestamp();
        runtime.Render();
        var t2 = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(t0, t1).TotalSeconds, Stopwatch.GetElapsedTime(t1, t2).TotalSeconds);
    }

    private void Step(out double update, out double draw) => (update, draw) = Timed();
}
