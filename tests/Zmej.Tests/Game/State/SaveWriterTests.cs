/*
 * Exercises SaveWriter on its own in a temporary directory, then through a booted game. The
 * BeforeWrite hook, which the writer calls ahead of touching the disk, holds or delays a write so
 * that the tests can look at the state in between. Flush is the meeting point: a test reads the
 * files only after it, or after a script run that waits in the same way.
 */
using Zmej.Game;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.State;

/// <summary>The background writer: the main thread only serialises, the latest snapshot wins, nothing is lost at the end.</summary>
public sealed class SaveWriterTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zmej-writer-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own directory and removes it
    /// here.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SavePath => Path.Combine(_dir, SS.FileName);

    private SaveWriter.Snapshot Snap(int coins, bool keepBackup = true) =>
        new(SavePath, SaveJson.Write(new Save { Coins = coins }), keepBackup);

    private static int Coins(string file) => SaveJson.Read(File.ReadAllText(file)).Coins;

    [Fact]
    public void Snapshots_handed_in_while_one_is_written_collapse_to_the_latest()
    {
        var writer = new SaveWriter();
        using var gate = new ManualResetEventSlim();
        using var entered = new ManualResetEventSlim();
        writer.BeforeWrite = () =>
        {
            entered.Set();
            gate.Wait();
        };
        writer.Submit(Snap(1));
        // The writer must have taken snapshot 1 before 2 and 3 are handed in; otherwise they could
        // replace it while it is still waiting, and the count of two writes below would not hold.
        Assert.True(entered.Wait(TimeSpan.FromSeconds(10)));
        // The writer is held mid-write: handing in returns at once and nothing is on the disk yet.
        writer.Submit(Snap(2));
        writer.Submit(Snap(3));
        Assert.True(writer.Busy);
        Assert.False(File.Exists(SavePath));
        Assert.False(writer.Flush(TimeSpan.FromMilliseconds(50)));
        gate.Set();
        writer.Flush();
        Assert.Equal(3, Coins(SavePath));
        // Snapshot 1 was already under way and 3 replaced the waiting 2, so only 1 and 3 are
        // written. Writing 3 pushes 1 into the backup.
        Assert.Equal(2, writer.Writes);
        Assert.Equal(1, Coins(SavePath + SS.BackupSuffix));
        Assert.False(File.Exists(SavePath + SS.TempSuffix));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_replaced_file_becomes_the_backup_only_when_it_may(bool keepBackup, int expectedBackup)
    {
        var writer = new SaveWriter();
        // The backup starts at 0 coins. The first write finds no save to replace, so it stays 0;
        // the second replaces the save with 1 coin, which becomes the backup only if keepBackup is
        // true.
        File.WriteAllText(SavePath + SS.BackupSuffix, SaveJson.Write(new Save { Coins = 0 }));
        writer.Submit(Snap(1));
        writer.Flush();
        writer.Submit(Snap(2, keepBackup));
        writer.Flush();
        Assert.Equal(2, Coins(SavePath));
        Assert.Equal(expectedBackup, Coins(SavePath + SS.BackupSuffix));
    }

    [Fact]
    public void A_mission_change_leaves_the_writing_to_the_writer_and_a_flush_waits_for_it()
    {
        using var t = new TestHost().Boot();
        using var gate = new ManualResetEventSlim();
        SS.Writer.BeforeWrite = gate.Wait;
        MissionManager.Add!(Mission.Охота);
        // Still on the main thread's frame: the file is not written here.
        Assert.False(File.Exists(t.SavePath));
        gate.Set();
        SS.Flush();
        Assert.Contains("\"ActiveMissions\":[{\"Name\":", File.ReadAllText(t.SavePath));
    }

    [Fact]
    public void The_end_of_a_script_run_waits_for_the_write_it_asked_for()
    {
        using var t = new TestHost().Boot();
        using var gate = new ManualResetEventSlim();
        // The hook gives up after 300 ms, since nobody sets the gate. The write is thus still
        // pending when the command finishes, and Run has to wait for it before returning.
        SS.Writer.BeforeWrite = () => gate.Wait(TimeSpan.FromMilliseconds(300));
        var (code, _) = t.Run("mission add Охота");
        Assert.Equal(0, code);
        Assert.False(SS.Writer.Busy);
        Assert.Contains("\"ActiveMissions\":[{\"Name\":", File.ReadAllText(t.SavePath));
    }
}
