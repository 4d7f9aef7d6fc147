/*
 * Checks how the static Log copes with a failing sink, with repeated lines and with more lines
 * than it keeps. Log is shared by the whole process, so it is reset before and after each test.
 * Log.Lines is the memory under test, while Sink and Fallback are replaced by delegates that
 * record what reaches them.
 */
using Zmej.Engine;

namespace Zmej.Tests.Engine;

public sealed class LogTests : IDisposable
{
    public LogTests() => Log.Reset();

    public void Dispose() => Log.Reset();

    [Theory]
    [InlineData(typeof(IOException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(ObjectDisposedException))]
    public void A_sink_that_fails_never_throws_out_and_is_told_once(Type failure)
    {
        var told = new List<string>();
        Log.Fallback = told.Add;
        var calls = 0;
        Log.Sink = _ =>
        {
            calls++;
            // Each listed exception type has a constructor taking one string, which this call
            // relies on.
            throw (Exception)Activator.CreateInstance(failure, "No space left on device")!;
        };
        for (var i = 0; i < 100; i++)
            Log.Error($"frame failed: {i}");
        // The first failure ends the use of the sink: the other 99 errors reach only the memory.
        Assert.Equal(1, calls);
        Assert.Single(told);
        Assert.Contains("cannot write the log file", told[0]);
        Assert.Single(Log.Lines, l => l.Contains("cannot write the log file"));
        Assert.Contains("error: frame failed: 99", Log.Lines);
    }

    [Fact]
    public void A_line_repeated_every_frame_is_counted_not_copied()
    {
        var sunk = new List<string>();
        Log.Sink = sunk.Add;
        for (var i = 0; i < 600; i++)
            Log.Error("frame failed: the same fault");
        Assert.Equal(new[] { "error: frame failed: the same fault", "… (repeated 599 more times)" }, Log.Lines);
        // A different line ends the run, so the same error is then written in full again. The sink
        // gets the count once, with its final number.
        Log.Info("something else");
        Log.Error("frame failed: the same fault");
        var expected = new[] { "error: frame failed: the same fault", "… (repeated 599 more times)", "something else", "error: frame failed: the same fault" };
        Assert.Equal(expected, Log.Lines);
        Assert.Equal(expected, sunk);
    }

    [Fact]
    public void The_memory_keeps_the_latest_lines_and_counts_the_dropped()
    {
        for (var i = 0; i < Log.Capacity + 250; i++)
            Log.Info($"line {i}");
        var lines = Log.Lines;
        Assert.Equal(Log.Capacity + 1, lines.Count);
        Assert.Equal("… (250 earlier lines dropped)", lines[0]);
        Assert.Equal("line 250", lines[1]);
        Assert.Equal($"line {Log.Capacity + 249}", lines[^1]);
    }
}
