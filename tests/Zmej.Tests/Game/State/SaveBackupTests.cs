/*
 * Covers the files kept next to the save (the backup, the temporary file and the copies set aside
 * as unreadable) and the notice shown when writing fails. Each test lays out files before the game
 * starts, plays a few script lines and reads the files back. A save that loaded cleanly becomes
 * the backup at the next write, while a missing or repaired one leaves the older backup as it was.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.State;

/// <summary>What lies beside Save.json, and when the player hears that it cannot be written.</summary>
public sealed class SaveBackupTests : IDisposable
{
    public SaveBackupTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// Its coins and place differ from those of a new game, so a backup that was wrongly restored
    /// would show at once.
    /// </summary>
    private static readonly string GoodBackup = SaveJson.Write(new Save { Coins = 999, Lang = lng.rus, CrntLoc = Location.Bunker });

    private static TestHost Boot(Action<string> files, string systemLanguage = "en")
    {
        // The files callback runs inside setup, before Boot, since the save is read and old files
        // are cleared at start.
        var t = new TestHost(setup: p =>
        {
            p.SystemLanguage = systemLanguage;
            files(p.PersistentDataPath);
        });
        return t.Boot();
    }

    private static string Bak(string dir) => Path.Combine(dir, SS.FileName + SS.BackupSuffix);

    [Fact]
    public void A_deleted_save_is_a_new_game_not_the_backup_come_back()
    {
        using var t = Boot(dir => File.WriteAllText(Bak(dir), GoodBackup));
        // Start and 1500 coins are a new game's values; the backup would have given Bunker and
        // 999.
        Assert.Equal(Location.Start, t.Screen!.CrntLocation);
        Assert.Equal(1500, SS.sv.Coins);
        t.Run("quit");
        Assert.Equal(1500, SaveJson.Read(File.ReadAllText(t.SavePath)).Coins);
        Assert.Equal(GoodBackup, File.ReadAllText(SS.BackupPath));
    }

    [Theory]
    [InlineData("{\"Coins\":\"many\",\"CrntLoc\":1,\"Lang\":1}")] // read after a repair
    [InlineData("{\"CrntLoc\":1,\"Lang\":7}")]                    // read, but its language put right
    [InlineData("{}")]                                             // reads as nothing but defaults
    public void A_save_that_did_not_load_cleanly_never_pushes_the_last_good_copy_out(string save)
    {
        using var t = Boot(dir =>
        {
            File.WriteAllText(Path.Combine(dir, SS.FileName), save);
            File.WriteAllText(Bak(dir), GoodBackup);
        });
        // Coins change between the writes so that each has something new to store. Several writes
        // are needed: the backup has to survive the later ones too, when the file on disk is
        // already one this session wrote.
        t.Run("pause", "set Coins 5", "pause", "set Coins 6", "quit");
        Assert.Equal(6, SaveJson.Read(File.ReadAllText(t.SavePath)).Coins);
        Assert.Equal(GoodBackup, File.ReadAllText(SS.BackupPath));
    }

    [Fact]
    public void A_save_that_loaded_cleanly_becomes_the_backup_at_the_next_write()
    {
        // The variable list is filled with its defaults, and place and language are set, so that
        // loading finds nothing to repair and counts as clean.
        var clean = SaveJson.Write(new Save { Coins = 321, Lang = lng.eng, CrntLoc = Location.BunkerBed, SaveVrbls = Vrbl.Defaults() });
        using var t = Boot(dir =>
        {
            File.WriteAllText(Path.Combine(dir, SS.FileName), clean);
            File.WriteAllText(Bak(dir), GoodBackup);
        });
        t.Run("set Coins 5", "pause");
        // The backup holds the file as it was loaded, 321, and neither the new value 5 nor the old
        // backup's 999.
        Assert.Equal(321, SaveJson.Read(File.ReadAllText(SS.BackupPath)).Coins);
    }

    [Fact]
    public void Stale_temporary_files_and_all_but_the_newest_unreadable_copies_are_removed()
    {
        // The stamps sort by time as plain text, oldest first, so the last entry is the newest.
        string[] copies = { "20260101-000000", "20260102-000000", "20260103-000000", "20260104-000000", "20260105-000000" };
        using var t = Boot(dir =>
        {
            File.WriteAllText(Path.Combine(dir, SS.FileName + SS.TempSuffix), "{\"Coins\":1");
            foreach (var c in copies)
                File.WriteAllText(Path.Combine(dir, SS.FileName + SS.UnreadableInfix + c), "x");
            // This is not JSON, so starting the game sets it aside as one more unreadable copy.
            // That makes six before the old ones are trimmed.
            File.WriteAllText(Path.Combine(dir, SS.FileName), "broken");
        });
        Assert.False(File.Exists(t.SavePath + SS.TempSuffix));
        var left = Directory.GetFiles(t.DataDir, SS.FileName + SS.UnreadableInfix + "*").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(SS.UnreadableKept, left.Length);
        // Today's copy of "broken", and the newest of the old ones.
        Assert.Contains(SS.FileName + SS.UnreadableInfix + copies[^1], left);
        // The new copy is found by its content, because the stamp in its name depends on when the
        // test runs.
        Assert.Contains(left, f => File.ReadAllText(Path.Combine(t.DataDir, f!)) == "broken");
        Assert.DoesNotContain(SS.FileName + SS.UnreadableInfix + copies[0], left);
    }

    [Theory]
    // what stands where the file should be; the language; the notice it is told in
    [InlineData("", lng.eng)]
    [InlineData(SS.TempSuffix, lng.rus)]
    [InlineData("", lng.por)]
    [InlineData(SS.TempSuffix, lng.spa)]
    public void A_save_path_blocked_all_session_is_told_to_the_player_once(string blockedSuffix, lng lang)
    {
        // A directory standing under the file's name makes every write there fail. The empty
        // suffix blocks the save itself, the other its temporary file.
        using var t = Boot(dir => Directory.CreateDirectory(Path.Combine(dir, SS.FileName + blockedSuffix)));
        SS.sv.Lang = lang;
        // Changes the record so that the flush has something to write.
        MissionManager.Add!(Mission.Охота);
        SS.Flush();
        // Gives the game a few frames in which to open the notice as a dialog board.
        t.Run("wait 0.1");
        var expected = LaungeSystem.Word(SS.CannotSaveKey);
        Assert.NotEqual("", expected);
        Assert.Equal(expected, DialogTablo.Top!.CrntDialog.Name);
        Assert.Contains(Log.Lines, l => l.Contains($"writing {SS.FileName} failed"));
        // Dismisses the notice. The second failed flush must then open nothing, which the empty
        // Top confirms after a longer wait.
        t.Run("talk");
        MissionManager.Add!(Mission.Поиски);
        SS.Flush();
        t.Run("wait 0.5");
        Assert.Null(DialogTablo.Top);
    }
}
