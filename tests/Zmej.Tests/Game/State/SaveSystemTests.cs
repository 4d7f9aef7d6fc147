/*
 * Checks how the game's save record reaches the disk and how it comes back at boot. Each test
 * boots a TestHost, drives it with script commands such as pause and quit or edits SS.sv directly,
 * then reads the files in the data directory. Tests that need files on disk go through WithFiles,
 * because those files must exist before Boot loads them. SS.sv is static state shared with the
 * running game, so a test may only touch it after booting.
 */
using System.Text.Json;
using Zmej.Game;
using Zmej.Game.Flow;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.State;

public sealed class SaveSystemTests
{
    /// <summary>
    /// The write callback runs in the host's setup step with the persistent data path, before Boot,
    /// so the game finds the files as if left by an earlier run. The caller owns the returned host
    /// and disposes it.
    /// </summary>
    private static TestHost WithFiles(Action<string> write)
    {
        var t = new TestHost(setup: p => write(p.PersistentDataPath));
        t.Boot();
        return t;
    }

    [Fact]
    public void Pause_writes_the_record_resume_does_not()
    {
        using var t = new TestHost().Boot();
        Assert.False(File.Exists(t.SavePath));
        SS.sv.Coins = 77;
        t.Run("pause");
        Assert.Contains("\"Coins\":77", File.ReadAllText(t.SavePath));
        SS.sv.Coins = 78;
        t.Run("resume");
        // Memory holds 78 by now, so a file still showing 77 proves that resume wrote nothing. The
        // quit below then writes 78 and turns the replaced 77 into the backup.
        Assert.Contains("\"Coins\":77", File.ReadAllText(t.SavePath));
        t.Run("quit");
        Assert.Contains("\"Coins\":78", File.ReadAllText(t.SavePath));
        Assert.Contains("\"Coins\":77", File.ReadAllText(SS.BackupPath));
    }

    [Fact]
    public void First_start_writes_the_fresh_defaults_with_the_picked_language()
    {
        using var t = new TestHost(setup: p => p.SystemLanguage = "es").Boot();
        t.Run("quit");
        using var doc = JsonDocument.Parse(File.ReadAllText(t.SavePath));
        Assert.Equal(4, doc.RootElement.GetProperty("Lang").GetInt32());
        Assert.Equal(1500, doc.RootElement.GetProperty("Coins").GetInt32());
        Assert.Equal("", doc.RootElement.GetProperty("SaveVrbls")[0].GetProperty("crnt").GetString());
    }

    [Fact]
    public void Saved_game_opens_at_its_location_and_restores_the_dialog_variables()
    {
        var saved = new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, SaveVrbls = Vrbl.Defaults() };
        // A value other than the default, so finding it again through Vrbl.Get shows it came from
        // the file.
        saved.SaveVrbls[0].crnt = "yes(2)";
        using var t = WithFiles(dir => File.WriteAllText(Path.Combine(dir, SS.FileName), SaveJson.Write(saved)));
        Assert.Equal(Location.BunkerLoc, t.Screen!.CrntLocation);
        Assert.Equal("yes(2)", Vrbl.Get(Value.YesNo));
        Assert.Equal(Music.Type.Fon, Music.Static!.CrntType);
    }

    [Theory]
    [InlineData("{\"Coins\":12,\"CrntLoc\":1")]               // cut short
    [InlineData("this is not json at all")]
    [InlineData("")]
    [InlineData("[1,2,3]")]                                    // JSON, but not a record
    [InlineData("null")]
    public void Unreadable_save_is_set_aside_and_the_backup_is_used(string broken)
    {
        var good = SaveJson.Write(new Save { Coins = 999, Lang = lng.rus, CrntLoc = Location.BunkerLoc });
        using var t = WithFiles(dir =>
        {
            File.WriteAllText(Path.Combine(dir, SS.FileName), broken);
            File.WriteAllText(Path.Combine(dir, SS.FileName + ".bak"), good);
        });
        Assert.Equal(999, SS.sv.Coins);
        Assert.Equal(Location.BunkerLoc, t.Screen!.CrntLocation);
        // The broken text must survive word for word in exactly one file with the unreadable
        // suffix, while coins and location come from the backup.
        var aside = Directory.GetFiles(t.DataDir, SS.FileName + ".unreadable-*");
        Assert.Equal(broken, File.ReadAllText(Assert.Single(aside)));
        t.Run("quit");
        Assert.Equal(999, SaveJson.Read(File.ReadAllText(t.SavePath)).Coins);
        // Quit has written a new main save by now, yet the backup is still the same text, so the
        // broken content never took its place.
        Assert.Equal(good, File.ReadAllText(SS.BackupPath)); // the last good save survives
    }

    [Fact]
    public void Unreadable_save_without_a_backup_starts_a_fresh_game()
    {
        using var t = WithFiles(dir => File.WriteAllText(Path.Combine(dir, SS.FileName), "[1,2"));
        Assert.Equal(1500, SS.sv.Coins);
        Assert.Equal(Location.Start, t.Screen!.CrntLocation);
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains("moved to"));
    }

    [Fact]
    public void Deleting_the_save_and_restarting_asks_for_the_language_again()
    {
        using var t = new TestHost(setup: p => p.SystemLanguage = "de").Boot();
        t.Run("tap LangRus", "wait 0.5", "pause");
        Assert.True(File.Exists(t.SavePath));
        // The file and the record in memory both have to go before the level is reset and booted
        // again; a record left in SS.sv would still carry the chosen language.
        SS.DeleteSave();
        SS.sv = new Save();
        LoadScene.ResetLevel();
        t.Boot();
        Assert.False(File.Exists(t.SavePath));
        Assert.True(t.Scene.Find("_choiseLang")!.ActiveSelf);
    }
}
