/*
 * Tests the program's entry points from outside the game logic. Failures of the data folder and
 * the script run inside the test process, with Capture collecting the exit code and console text.
 * The signal test needs a real process, so it starts the built program, drives it through standard
 * input and inspects the save file left behind. Each test case works in its own temporary folder,
 * which Dispose removes.
 */
using System.Diagnostics;
using Zmej.Desktop;
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.State;
using Zmej.Tests.Game;

namespace Zmej.Tests.Desktop;

/// <summary>The process around the game: its data folder, its script, its signals.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zmej-program-").FullName;

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Console output is global to the process, so the old writers are put back even when the run
    /// throws.
    /// </summary>
    private static (int Code, string Out, string Err) Capture(Func<int> run)
    {
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        var (o, e) = (new StringWriter(), new StringWriter());
        Console.SetOut(o);
        Console.SetError(e);
        try
        {
            // The tuple is evaluated from left to right; run must come first, or the texts would
            // be read while still empty.
            return (run(), o.ToString(), e.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }

    [Theory]
    // where the data folder is asked for, below the test's folder ("|" stands for it); what the line names
    [InlineData("|/file/data", "|/file is a file, not a folder")]
    [InlineData("|/file", "it is a file, not a folder")]
    [InlineData("/sys/zmej-cannot-be/data", "no permission to create it")]
    public void A_data_folder_that_cannot_be_made_is_one_line_and_a_failed_exit(string folder, string reason)
    {
        // A plain file stands where the first two cases need a folder, so creating the folder
        // fails for them.
        File.WriteAllText(Path.Combine(_dir, "file"), "in the way");
        folder = folder.Replace("|", _dir);
        var (code, _, err) = Capture(() => Program.Main(new[] { "--headless", "--data-dir", folder, "--script", "-" }));
        Assert.NotEqual(0, code);
        // Exactly one line is allowed, which rules out a stack trace on the error stream.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"zmej: cannot use the data folder {folder}: ", line);
        Assert.EndsWith(reason.Replace("|", _dir), line.TrimEnd());
    }

    [Theory]
    [InlineData("missing.txt")]
    [InlineData("")] // the folder itself
    public void A_script_that_cannot_be_read_says_so(string name)
    {
        using var t = new TestHost();
        var (code, output, _) = Capture(() => Program.RunScript(t.Host, Path.Combine(_dir, name)));
        Assert.Equal(1, code);
        Assert.StartsWith("error: cannot read script", output.Trim());
    }

    [Fact]
    public void A_log_that_cannot_be_written_neither_stops_the_script_nor_passes_for_an_unreadable_script()
    {
        using var t = new TestHost();
        var script = Path.Combine(_dir, "play.txt");
        File.WriteAllLines(script, new[] { "wait 4", "screen", "log" });
        Log.Fallback = _ => { };
        // The sink throws an IOException, the kind of error reading a script can raise too. Exit
        // code 0 and the missing "cannot read script" text show the two are told apart.
        Log.Sink = _ => throw new IOException("No space left on device");
        var (code, output, _) = Capture(() => Program.RunScript(t.Host, script));
        Assert.Equal(0, code);
        Assert.DoesNotContain("cannot read script", output);
        Assert.Contains("location: Start", output);
        Assert.Contains("cannot write the log file", output);
    }

    /// <summary>
    /// The expected codes follow the shell convention of 128 plus the signal number: TERM 15, INT
    /// 2, HUP 1.
    /// </summary>
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_kill_signal_writes_the_save_before_the_process_leaves(string signal, int exitCode)
    {
        var dll = typeof(Program).Assembly.Location;
        // Shared by all runs and outside the test's own folder, so Dispose leaves it in place.
        var cache = Path.Combine(Path.GetTempPath(), "zmej-test-cache"); // warm after the first run
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { dll, "--headless", "--data-dir", _dir, "--cache-dir", cache, "--script", "-" })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var seen = new System.Collections.Concurrent.BlockingCollection<string>();
        // The handler runs on another thread, hence the blocking collection. A null line marks the
        // end of the stream.
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
                seen.Add(e.Data);
        };
        game.BeginOutputReadLine();
        // Standard input stays open: the game waits on its next line when the signal comes.
        game.StandardInput.WriteLine("wait 4");
        game.StandardInput.WriteLine("set Coins 4242");
        game.StandardInput.WriteLine("screen");
        game.StandardInput.Flush();
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Waiting for the answer to "screen" proves that the coins were set before the signal is
        // sent. The assert ends the wait early if the game has exited.
        while (!(seen.TryTake(out var line, TimeSpan.FromSeconds(1)) && line.StartsWith("location:")))
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "the game did not get to its screen");
        // No save may exist yet; otherwise the one found at the end would not prove that the
        // signal caused it.
        Assert.False(File.Exists(Path.Combine(_dir, SS.FileName)));
        using (var kill = Process.Start("kill", new[] { "-s", signal, game.Id.ToString() }))
            kill.WaitForExit();
        Assert.True(game.WaitForExit(20_000), "the game did not leave after the signal");
        Assert.Equal(exitCode, game.ExitCode);
        Assert.Equal(4242, SaveJson.Read(File.ReadAllText(Path.Combine(_dir, SS.FileName))).Coins);
    }
}
