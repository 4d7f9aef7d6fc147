/*
 * Turns command-line arguments into one immutable record of run settings and works out the
 * per-user default folders. Parse starts from a record of defaults and reads the arguments left to
 * right, replacing the record with a changed copy at each option, so the last of a repeated option
 * wins. Parse does not apply the default folders: DataDir and CacheDir stay null unless given.
 */
namespace Zmej.Game.Host;

/// <summary>What the command line (or a test) chooses about a run of the game.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }
    public string? DataDir { get; init; }
    public string? CacheDir { get; init; }
    public string? SystemLanguage { get; init; }
    public (int Width, int Height)? Screen { get; init; }
    public float? Dpi { get; init; }
    public bool Offline { get; init; }
    public int? Seed { get; init; }

    /// <summary>A script file, or "-" for standard input.</summary>
    public string? Script { get; init; }

    /// <summary>The user's data folder for the save and the log, as the desktop uses it.</summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Zmej");

    /// <summary>Where rastered art and rendered sound are kept between runs.</summary>
    public static string DefaultCacheDir
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A non-empty XDG_CACHE_HOME wins on Windows too. Without it, Windows gets the same
            // folder as DefaultDataDir, so cache and saves share it there.
            var root = !string.IsNullOrEmpty(xdg) ? xdg
                : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : Path.Combine(home, ".cache");
            return Path.Combine(root, "Zmej");
        }
    }

    /// <summary>Reads the command line; throws <see cref="ArgumentException"/> with a readable message.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Moves the loop's own index, so a value is not read again as an option: in "--seed 5"
            // at index 0, i becomes 1 and the loop goes on at 2. Call it once per value.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            o = a switch
            {
                "--headless" => o with { Headless = true },
                "--offline" => o with { Offline = true },
                "--data-dir" => o with { DataDir = Next() },
                "--cache-dir" => o with { CacheDir = Next() },
                "--system-language" => o with { SystemLanguage = Next().ToLowerInvariant() },
                "--screen" => o with { Screen = ParseSize(Next()) },
                "--dpi" => o with { Dpi = ParseFloat(a, Next()) },
                "--seed" => o with { Seed = int.TryParse(Next(), out var s) ? s : throw new ArgumentException("--seed needs a whole number") },
                "--script" => o with { Script = Next() },
                _ => throw new ArgumentException($"unknown option {a}"),
            };
        }
        return o;
    }

    private static (int, int) ParseSize(string value)
    {
        // Lowercasing lets "1280X720" split like "1280x720"; "1280x720x2" gives three parts and is
        // refused.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0)
            return (w, h);
        throw new ArgumentException($"--screen wants WIDTHxHEIGHT, not {value}");
    }

    /// <summary>
    /// The invariant culture keeps "1.5" readable where the system's decimal sign is a comma. The f
    /// &gt; 0 test also refuses NaN.
    /// </summary>
    private static float ParseFloat(string option, string value) =>
        float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) && f > 0
            ? f
            : throw new ArgumentException($"{option} needs a positive number");
}
