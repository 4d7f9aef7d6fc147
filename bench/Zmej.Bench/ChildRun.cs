using System.Diagnostics;

namespace Zmej.Bench;

/// <summary>
/// The game as its own process, playing a script: how long until a line of its output says what
/// is wanted, and the most memory it held (its peak resident set).
/// </summary>
public static class ChildRun
{
    public sealed record Result(double? Seconds, long PeakBytes, bool Failed);

    /// <param name="until">Ends the run (the process is stopped) at the first output line it accepts.</param>
    public static Result Run(IEnumerable<string> args, IEnumerable<string> script, Func<string, bool>? until = null, double timeoutSeconds = 180)
    {
        var scriptFile = Path.GetTempFileName();
        File.WriteAllLines(scriptFile, script);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zmej.Desktop"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.ArgumentList.Add("--script");
        start.ArgumentList.Add(scriptFile);
        // The game's own choice under software GL (no multisampling), as the window is run here.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        double? seen = null;
        var failed = false;
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            if (e.Data.StartsWith("error:", StringComparison.Ordinal))
            {
                failed = true;
                Console.Error.WriteLine("  game: " + e.Data);
            }
            if (seen == null && until != null && until(e.Data))
                seen = clock.Elapsed.TotalSeconds;
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        long peak = 0;
        var status = $"/proc/{game.Id}/status";
        while (!game.HasExited)
        {
            peak = Math.Max(peak, PeakResident(status));
            if (seen != null || clock.Elapsed.TotalSeconds > timeoutSeconds)
            {
                game.Kill();
                break;
            }
            Thread.Sleep(20);
        }
        game.WaitForExit();
        File.Delete(scriptFile);
        return new Result(seen, peak, failed || (until != null && seen == null));
    }

    /// <summary>VmHWM of a running process, in bytes (0 once it is gone).</summary>
    private static long PeakResident(string statusFile)
    {
        try
        {
            foreach (var line in File.ReadLines(statusFile))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return 0;
    }
}
