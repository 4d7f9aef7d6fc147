namespace Zmej.Desktop;

/// <summary>What the host decides about the window and the machine before it opens.</summary>
public sealed record RaylibPlatformOptions
{
    /// <summary>The folder for the save file and the log.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>The folder for rastered art and rendered sound.</summary>
    public required string CachePath { get; init; }

    /// <summary>The game's TTF (assets/fonts/DejaVuSans.ttf).</summary>
    public required string FontPath { get; init; }

    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public string Title { get; init; } = "Zmej";

    /// <summary>Start in borderless fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Ask for 4x multisampling (smooth edges on rotated quads). Off under software GL, where it
    /// costs more than the rest of the frame.
    /// </summary>
    public bool Multisampling { get; init; } = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is not ("1" or "true");

    /// <summary>Two-letter code to report instead of the system's.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>Reports the network as unreachable whatever the machine says.</summary>
    public bool Offline { get; init; }

    /// <summary>Dots per inch to report instead of the monitor's.</summary>
    public float? Dpi { get; init; }

    /// <summary>Dots per inch when the monitor does not tell its physical size.</summary>
    public float FallbackDpi { get; init; } = 96;

    /// <summary>
    /// Frames per second the loop is held to where the display does not tell its own rate; 0 runs
    /// as fast as it can (benchmarks).
    /// </summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Never opens the sound device.</summary>
    public bool Silent { get; init; }
}
