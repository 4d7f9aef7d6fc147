using Zmej.Engine;
using Zmej.Engine.Platform;
using Zmej.Game;

namespace Zmej.Desktop;

/// <summary>Starts the game in a window, or headless for scripts and tests.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"zmej: {e.Message}");
            Console.Error.WriteLine("usage: Zmej.Desktop [--headless] [--script FILE|-] [--data-dir DIR] [--system-language CODE] [--screen WxH] [--dpi N] [--offline] [--seed N]");
            return 2;
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? GameOptions.DefaultDataDir);
        var cacheDir = Path.GetFullPath(options.CacheDir ?? GameOptions.DefaultCacheDir);
        Directory.CreateDirectory(dataDir);
        using var logFile = OpenLog(dataDir);
        if (logFile != null)
            Log.Sink = logFile.WriteLine;

        return options.Headless
            ? RunHeadless(options, dataDir, cacheDir)
            : WindowRun.Run(options, dataDir, cacheDir);
    }

    private static int RunHeadless(GameOptions options, string dataDir, string cacheDir)
    {
        if (options.Script == null)
        {
            Console.Error.WriteLine("zmej: --headless plays a script: add --script FILE (or --script - for standard input)");
            return 2;
        }
        var platform = new HeadlessPlatform(dataDir, cacheDir)
        {
            SystemLanguage = options.SystemLanguage ?? "en",
            IsNetworkReachable = !options.Offline,
        };
        if (options.Screen is { } screen)
            platform.ScreenSize = screen;
        if (options.Dpi is { } dpi)
            platform.Dpi = dpi;
        var host = new GameHost(platform, options);
        return RunScript(host, options.Script);
    }

    /// <summary>Plays the script; the process then ends without a quit event, as if it were killed.</summary>
    internal static int RunScript(GameHost host, string script)
    {
        IEnumerable<string> lines;
        try
        {
            lines = script == "-" ? ReadStdin() : File.ReadLines(script);
            return host.RunScript(lines, Console.Out);
        }
        catch (IOException e)
        {
            Console.Out.WriteLine($"error: cannot read script {script}: {e.Message}");
            return 1;
        }
    }

    private static IEnumerable<string> ReadStdin()
    {
        while (Console.In.ReadLine() is { } line)
            yield return line;
    }

    private static StreamWriter? OpenLog(string dataDir)
    {
        try
        {
            return new StreamWriter(Path.Combine(dataDir, "Zmej.log"), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zmej: no log file: {e.Message}");
            return null;
        }
    }
}
