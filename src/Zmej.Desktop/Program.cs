/*
 * Turns the command line into one run of the game, in a window or from a script without one, and
 * turns its outcome into an exit status. Main parses the options, prepares the data folder, then
 * sets up signal handling and the log before either kind of run starts, because both depend on
 * them. A headless run passes its script to the host as a lazy sequence of lines, so opening and
 * reading happen while the host plays. Whichever way the run ends, the save and log are flushed
 * before the log closes.
 */
using Zmej.Engine;
using Zmej.Engine.Platform;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.State;

namespace Zmej.Desktop;

/// <summary>Starts the game in a window, or headless for scripts and tests.</summary>
public static class Program
{
    /// <summary>
    /// Exit status 2 means unusable arguments and 1 an unusable data folder or unreadable script;
    /// otherwise the run's own code is returned, unless a signal overrides it.
    /// </summary>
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

        // Has to come before OpenLog, which puts its file in this folder. Failures up to here can
        // only go to standard error.
        if (!DataFolder.TryPrepare(options.DataDir ?? GameOptions.DefaultDataDir, out var dataDir, out var reason))
        {
            Console.Error.WriteLine($"zmej: cannot use the data folder {dataDir}: {reason}");
            return 1;
        }
        var cacheDir = Path.GetFullPath(options.CacheDir ?? GameOptions.DefaultCacheDir);
        // Created before any host exists: a signal that comes early is remembered, and Attach then
        // asks the new host to quit.
        using var signals = new QuitSignals();
        var logFile = OpenLog(dataDir);
        if (logFile != null)
            Log.Sink = logFile.WriteLine;
        int code;
        try
        {
            code = options.Headless
                ? RunHeadless(options, dataDir, cacheDir, signals)
                : WindowRun.Run(options, dataDir, cacheDir, signals);
        }
        finally
        {
            // Nothing leaves the process unwritten: the last save, the count of a repeated line.
            SS.Flush();
            Log.Flush();
            // Only after both flushes, so that the signal's watcher can still step in if one of
            // them hangs.
            signals.Finished();
            Log.Sink = null;
            CloseQuietly(logFile);
        }
        // A signal wins over the run's result: SIGINT gives 128 + 2 = 130, SIGTERM 143.
        return signals.ExitCode ?? code;
    }

    private static int RunHeadless(GameOptions options, string dataDir, string cacheDir, QuitSignals signals)
    {
        if (options.Script == null)
        {
            Console.Error.WriteLine("zmej: --headless plays a script: add --script FILE (or --script - for standard input)");
            return 2;
        }
        var platform = new HeadlessPlatform(dataDir, cacheDir)
        {
            SystemLanguage = options.SystemLanguage ?? SystemLanguageCode.Fallback,
            IsNetworkReachable = !options.Offline,
        };
        if (options.Screen is { } screen)
            platform.ScreenSize = screen;
        if (options.Dpi is { } dpi)
            platform.Dpi = dpi;
        var host = new GameHost(platform, options);
        signals.Attach(host);
        return RunScript(host, options.Script, signals.Received);
    }

    /// <summary>Plays the script; the process then ends without a quit event, as if it were killed.</summary>
    internal static int RunScript(GameHost host, string script, CancellationToken stop = default)
    {
        // Both readers are iterators, so nothing is opened yet; their exceptions surface inside
        // the try below, once the host asks for a line.
        var lines = script == "-" ? ReadStdin(stop) : ReadFile(script);
        try
        {
            return host.RunScript(lines, Console.Out);
        }
        catch (ScriptReadException e)
        {
            // Only a failure to read the script itself is reported as such; the game's own
            // failures are logged where they happen and the run goes on.
            Console.Out.WriteLine($"error: cannot read script {script}: {e.Message}");
            return 1;
        }
    }

    private static IEnumerable<string> ReadFile(string script)
    {
        IEnumerator<string> lines;
        try
        {
            lines = File.ReadLines(script).GetEnumerator();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ScriptReadException(e.Message);
        }
        using (lines)
        {
            while (true)
            {
                try
                {
                    // Guarded separately from the opening, since a read can also fail midway,
                    // after earlier lines have been played.
                    if (!lines.MoveNext())
                        yield break;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new ScriptReadException(e.Message);
                }
                // Stands outside the try because C# allows no yield in a try block that has a
                // catch.
                yield return lines.Current;
            }
        }
    }

    /// <summary>Lines from standard input, read on their own thread so that a signal need not wait for the next one.</summary>
    private static IEnumerable<string> ReadStdin(CancellationToken stop)
    {
        // Once 64 lines wait, the reader blocks in Add until the script takes one or stop is
        // cancelled.
        using var queue = new System.Collections.Concurrent.BlockingCollection<string>(boundedCapacity: 64);
        var reader = new Thread(() =>
        {
            try
            {
                while (Console.In.ReadLine() is { } line)
                    queue.Add(line, stop);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException or InvalidOperationException)
            {
            }
            finally
            {
                try
                {
                    // Lets TryTake return false after the queued lines are used up. The queue may
                    // already be disposed if the script ended first.
                    queue.CompleteAdding();
                }
                catch (ObjectDisposedException)
                {
                }
            }
        }) { IsBackground = true, Name = "script reader" };
        // As a background thread it cannot hold the process open while blocked in ReadLine.
        reader.Start();
        while (true)
        {
            string line;
            try
            {
                if (!queue.TryTake(out line!, Timeout.Infinite, stop))
                    yield break;
            }
            catch (OperationCanceledException)
            {
                // A signal ends the script like the end of input; Main supplies the exit status.
                yield break;
            }
            yield return line;
        }
    }

    private static void CloseQuietly(StreamWriter? log)
    {
        try
        {
            log?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk: the log's last lines are lost, the game's exit is not.
        }
    }

    private static StreamWriter? OpenLog(string dataDir)
    {
        try
        {
            // Each run overwrites the previous log, and AutoFlush hands every line on at once, so
            // a killed process leaves its log behind.
            return new StreamWriter(Path.Combine(dataDir, "Zmej.log"), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zmej: no log file: {e.Message}");
            return null;
        }
    }
}
