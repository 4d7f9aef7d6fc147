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
    public static void Run(Runtime runtime, RaylibPlatform platform, Func<bool>? perFrame = null) =>
        Run(platform, runtime.Frame, runtime.Render, perFrame);

    /// <summary>The same loop for a host with its own frame step (one that runs more after each frame).</summary>
    public static void Run(RaylibPlatform platform, Action<float> frame, Action render, Func<bool>? perFrame = null)
    {
        platform.Redraw ??= render;
        var last = Stopwatch.GetTimestamp();
        while (!platform.ShouldClose)
        {
            // Measured here rather than taken from raylib: minimised frames skip raylib's timing.
            var now = Stopwatch.GetTimestamp();
            var delta = ClampDelta((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            try
            {
                frame(delta);
            }
            catch (Exception e)
            {
                Log.Error($"frame failed: {e}");
            }
            if (CanDraw(platform))
            {
                try
                {
                    render();
                }
                catch (Exception e)
                {
                    DrawFailed(platform, e);
                }
            }
            if (perFrame != null && !perFrame())
                break;
        }
    }

    /// <summary>One frame of <paramref name="deltaSeconds"/> game time, drawn (scripts step with fixed times).</summary>
    public static void Step(Runtime runtime, RaylibPlatform platform, float deltaSeconds)
    {
        try
        {
            runtime.Frame(deltaSeconds);
        }
        catch (Exception e)
        {
            Log.Error($"frame failed: {e}");
        }
        Draw(runtime, platform);
    }

    /// <summary>Draws the current state into the window (a host that steps frames itself calls this after each).</summary>
    public static void Draw(Runtime runtime, RaylibPlatform platform)
    {
        Attach(runtime, platform);
        if (!CanDraw(platform))
            return;
        try
        {
            runtime.Render();
        }
        catch (Exception e)
        {
            DrawFailed(platform, e);
        }
    }

    /// <summary>Lets screenshots draw <paramref name="runtime"/>'s state; the loop and <see cref="Draw"/> do it themselves.</summary>
    public static void Attach(Runtime runtime, RaylibPlatform platform) => platform.Redraw ??= runtime.Render;

    /// <summary>False while minimised: nothing is shown, but the window's events must still be heard.</summary>
    private static bool CanDraw(RaylibPlatform platform)
    {
        if (!platform.IsMinimized)
            return true;
        Raylib.PollInputEvents();
        Thread.Sleep(MinimizedSleepMilliseconds);
        return false;
    }

    private static void DrawFailed(RaylibPlatform platform, Exception e)
    {
        Log.Error($"drawing failed: {e}");
        platform.AbortFrame();
    }

    internal static float ClampDelta(float seconds) =>
        float.IsFinite(seconds) ? Math.Clamp(seconds, 0, MaxDeltaSeconds) : 0;
}
