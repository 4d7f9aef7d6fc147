using System.Diagnostics;
using Raylib_cs;
using Zmej.Engine;

namespace Zmej.Desktop;

/// <summary>The windowed main loop: one engine frame and one drawing per displayed frame.</summary>
public static class DesktopLoop
{
    /// <summary>A longer frame (a stall, a dragged window) counts as this much game time.</summary>
    public const float MaxDeltaSeconds = 0.1f;

    // Minimised, frames come this often: well within one half of the audio buffer.
    private const int MinimizedSleepMilliseconds = 15;

    /// <summary>
    /// Runs until the game has had its quit event or the platform was closed.
    /// <paramref name="perFrame"/> runs after each frame; returning false ends the loop.
    /// </summary>
    public static void Run(Runtime runtime, RaylibPlatform platform, Func<bool>? perFrame = null)
    {
        var last = Stopwatch.GetTimestamp();
        while (!platform.ShouldClose)
        {
            // Measured here rather than taken from raylib: minimised frames skip raylib's timing.
            var now = Stopwatch.GetTimestamp();
            var delta = ClampDelta((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            Step(runtime, platform, delta);
            if (perFrame != null && !perFrame())
                break;
        }
    }

    /// <summary>One frame of <paramref name="deltaSeconds"/> game time, drawn (scripts step with fixed times).</summary>
    public static void Step(Runtime runtime, RaylibPlatform platform, float deltaSeconds)
    {
        platform.Redraw ??= runtime.Render;
        try
        {
            runtime.Frame(deltaSeconds);
        }
        catch (Exception e)
        {
            Log.Error($"frame failed: {e}");
        }
        if (platform.IsMinimized)
        {
            // Nothing is shown: skip drawing, but keep hearing the window, and keep the game going.
            Raylib.PollInputEvents();
            Thread.Sleep(MinimizedSleepMilliseconds);
            return;
        }
        try
        {
            runtime.Render();
        }
        catch (Exception e)
        {
            Log.Error($"drawing failed: {e}");
            platform.AbortFrame();
        }
    }

    internal static float ClampDelta(float seconds) =>
        float.IsFinite(seconds) ? Math.Clamp(seconds, 0, MaxDeltaSeconds) : 0;
}
