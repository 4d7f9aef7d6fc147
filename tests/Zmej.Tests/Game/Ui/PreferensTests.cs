/*
 * Opens the settings panel by tapping the HUD's gear and checks that its controls act at once,
 * reach the save file and survive reopening. The constructor boots the game from a known save,
 * Open brings the panel in, and Ok turns a failed tap script into a test failure. SavedFile
 * flushes pending writes before reading the disk, so the live record in SS.sv and the stored one
 * can be checked separately. Some tests go below the panel, to the translator, the dialog text
 * writer and save repair, which carry out what its choices mean.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;
using TextWriter = Zmej.Game.Dialogs.TextWriter;

namespace Zmej.Tests.Game.Ui;

/// <summary>The settings panel, opened from the HUD's gear and worked through real taps where a player would tap.</summary>
public sealed class PreferensTests : IDisposable
{
    private readonly TestHost _t;

    /// <summary>
    /// The 777 coins differ from the 1500 of a new game, so a test can tell a kept record from a
    /// fresh one.
    /// </summary>
    public PreferensTests()
    {
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Coins = 777 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Searched for afresh on each use, so it turns null once the panel has left the scene.
    /// </summary>
    private Preferens? Panel => _t.Scene.FindObjectOfType<Preferens>();

    /// <summary>
    /// Half a second covers the slide, so the controls are in their final place before a test taps
    /// or measures them.
    /// </summary>
    private Preferens Open()
    {
        Ok(_t.Run("tap _prefrens", "wait 0.5"));
        Assert.NotNull(Panel);
        return Panel!;
    }

    /// <summary>
    /// The script's output becomes the failure message, which shows what went wrong.
    /// </summary>
    private static void Ok((int Code, string Output) run) => Assert.True(run.Code == 0, run.Output);

    /// <summary>
    /// Without the flush a write still pending would leave the old contents on disk.
    /// </summary>
    private string SavedFile()
    {
        SS.Flush();
        return File.ReadAllText(_t.SavePath);
    }

    [Fact]
    public void The_gear_slides_the_panel_in_and_esc_slides_it_out()
    {
        Assert.True(Interface.Static!._prefrens.Node.ActiveSelf);
        var pref = Open();
        Assert.Equal(0, pref._panel.WorldRect.X, 1);
        Ok(_t.Run("key Escape", "wait 0.2"));
        // At 0.2 s the right edge has moved left of its resting place while the panel still
        // exists; 0.3 s later it must be gone from the scene.
        Assert.True(pref._panel.WorldRect.Right < PreferensBuilder.Width); // on its way out
        Ok(_t.Run("wait 0.3"));
        Assert.Null(Panel);
        Assert.True(Interface.Static!._prefrens.Interactable); // and the HUD works as before
    }

    /// <summary>
    /// Above zero the rows fit 30 * value - 30: 0.5 gives -15, 0.1 gives -27 and 1 gives 0. Zero is
    /// a case of its own and goes to -80 instead of the -30 the line would give.
    /// </summary>
    [Theory]
    [InlineData("_music", "MusicVolume", 0f, -80f)]
    [InlineData("_music", "MusicVolume", 0.5f, -15f)]
    [InlineData("_music", "MusicVolume", 1f, 0f)]
    [InlineData("_sound", "SoundVolume", 0f, -80f)]
    [InlineData("_sound", "SoundVolume", 0.5f, -15f)]
    [InlineData("_sound", "SoundVolume", 0.1f, -27f)]
    public void A_slider_sets_its_mixer_group_at_once_and_its_value_is_saved(string slider, string parameter, float value, float decibels)
    {
        var pref = Open();
        var s = slider == "_music" ? pref._music : pref._sound;
        var other = slider == "_music" ? pref._sound : pref._music;
        // The other slider's value is kept to show that music and sound do not move together.
        var otherBefore = other.Value;
        s.Value = value;
        Assert.True(_t.Host.Runtime.Mixer.GetFloat(parameter, out var db));
        Assert.Equal(decibels, db, 3);
        Assert.Equal(otherBefore, other.Value);
        // The record changes as soon as the slider does; the file is checked only after the panel
        // is closed.
        Assert.Equal(value, slider == "_music" ? SS.sv.MusicFill : SS.sv.SoundFill, 4);

        pref.Close();
        var saved = SaveJson.Read(SavedFile());
        Assert.Equal(value, slider == "_music" ? saved.MusicFill : saved.SoundFill, 4);
    }

    [Fact]
    public void Dragging_the_music_knob_to_the_left_end_silences_the_music()
    {
        var pref = Open();
        var r = pref._music.Node.WorldRect;
        var y = (int)(r.Y + r.Height / 2);
        // The drag starts at the middle of the slider and ends 200 pixels beyond its left edge, so
        // the value has to be held at 0 and not go negative.
        Ok(_t.Run($"drag {(int)(r.X + r.Width / 2)} {y} {(int)r.X - 200} {y}", "wait 0.1"));
        Assert.Equal(0, SS.sv.MusicFill);
        Assert.True(_t.Host.Runtime.Mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(-80, db);
        // A reopened panel shows the saved value.
        Ok(_t.Run("key Escape", "wait 0.5"));
        Assert.Equal(0, Open()._music.Value);
    }

    [Fact]
    public void A_language_button_retranslates_every_open_text_and_alone_is_lit()
    {
        // A number easy to recognise, looked for again after the switch to prove that values
        // inside labels survive.
        SS.sv.Coins = 1234;
        Build.CreateInventory(); // something with table and catalogue texts is open beneath
        _t.Host.Advance(0.1);
        var inventory = _t.Scene.Find(InventoryScreen.Name)!;
        // Taken before the switch, so that a label lost or emptied by retranslation shows up as a
        // different count.
        var before = Texts(inventory);
        Assert.Contains(LaungeSystem.Word("Рюкзак"), before);
        Build.Preferens();
        _t.Host.Advance(0.5);

        Ok(_t.Run("tap Lang_rus", "wait 0.1"));

        Assert.Equal(lng.rus, SS.sv.Lang);
        // The list must hold Russian alone, so the button of the previous language has to go dark.
        var lit = _t.Scene.FindObjectsOfType<LangButton>().Where(b => b.Lit).Select(b => b.Lng).ToList();
        Assert.Equal(new[] { lng.rus }, lit);
        var after = Texts(inventory);
        Assert.Contains(LaungeSystem.Word("Рюкзак"), after);
        Assert.Equal(before.Count, after.Count);
        // No label of the inventory or the panel still shows an English text the table has in Russian.
        var english = LaungeSystem.Table.Values.Where(t => t.Eng != t.Rus && t.Eng.Length > 0).Select(t => t.Eng).ToHashSet();
        // Rows that read the same in both languages, and empty ones, are left out of the set
        // because they may rightly still be on show.
        foreach (var text in _t.Scene.Root.GetComponentsInChildren<Text>())
            Assert.DoesNotContain(text.Value, english);
        Assert.Equal(LaungeSystem.Word("Настройки"), Panel!._panel.Find("Title")!.GetComponent<Text>()!.Value);
        // A label put together from a row and a number keeps the number.
        Assert.Contains(after, v => v.Contains("1234", StringComparison.Ordinal));
    }

    /// <summary>
    /// Empty labels are dropped, so only texts a player can read are compared.
    /// </summary>
    private static List<string> Texts(Node root) =>
        root.GetComponentsInChildren<Text>().Select(t => t.Value).Where(v => v.Length > 0).ToList();

    [Theory]
    [InlineData(lng.eng, lng.rus)]
    [InlineData(lng.rus, lng.spa)]
    [InlineData(lng.spa, lng.por)]
    public void Retranslation_keeps_values_and_leaves_unknown_texts(lng from, lng to)
    {
        var texts = new[]
        {
            new Zmej.Game.Content.LocalizedText { Rus = "Цена ", Eng = "Price ", Por = "Preço ", Spa = "Precio " },
            new Zmej.Game.Content.LocalizedText { Rus = "Получено : {0} монет.", Eng = "Received : {0} coins.", Por = "Recebido: {0} moedas.", Spa = "Recibido: {0} monedas." },
            new Zmej.Game.Content.LocalizedText { Rus = "Аптечка", Eng = "First aid kit", Por = "Kit médico", Spa = "Botiquín" },
            new Zmej.Game.Content.LocalizedText { Rus = "Получен предмет: {0}", Eng = "Item received: {0}", Por = "Item recebido: {0}", Spa = "Objeto recibido: {0}" },
        };
        // The translator is given only the shown text, not its key, so it has to find the row from
        // the wording in the old language.
        var words = new LangSwitch.Translator(texts, from, to);
        string In(int i, lng l) => texts[i].In(l);
        // A row may be just the start of a label: from English to Russian, "Price 250" becomes
        // "Цена 250", with the tail carried over.
        Assert.Equal(In(0, to) + "250", words.Translate(In(0, from) + "250"));
        // Here the value sits inside the row: "Received : 200 coins." has to match the pattern
        // around {0} and give "Получено : 200 монет.".
        Assert.Equal(In(1, to).Replace("{0}", "200"), words.Translate(In(1, from).Replace("{0}", "200")));
        Assert.Equal(In(2, to), words.Translate(In(2, from)));
        // What fills a row may be a name of the content: it changes with it.
        Assert.Equal(In(3, to).Replace("{0}", In(2, to)), words.Translate(In(3, from).Replace("{0}", In(2, from))));
        // Null says that no row matches, for an unknown text as well as an empty one, so a caller
        // can tell this from a translation.
        Assert.Null(words.Translate("Zmej"));
        Assert.Null(words.Translate(""));
    }

    [Fact]
    public void Deleting_after_yes_removes_save_and_backup_and_starts_a_new_game()
    {
        SS.Quit();
        SS.Flush();
        // Both files must exist beforehand, or their absence after the deletion would prove
        // nothing.
        File.Copy(_t.SavePath, SS.BackupPath); // as an earlier good write leaves it
        Open();
        Ok(_t.Run("tap DeleteSaves", "wait 0.1"));
        var question = _t.Scene.FindObjectOfType<ChoicePanel>()!;
        Assert.Equal(LaungeSystem.Word("УдалитьСохранения"), question.TextQwestion.Value);
        Ok(_t.Run("tap Yes", "wait 0.1"));

        Assert.False(File.Exists(_t.SavePath));
        Assert.False(File.Exists(SS.BackupPath));
        // The loading scene is up right after the answer, and the record in memory is already the
        // new one with its 1500 coins.
        Assert.NotNull(_t.Scene.FindObjectOfType<LoadScene>());
        Assert.Equal(1500, SS.sv.Coins);
        // Waits out the loading scene's hold and a margin before looking for the start location.
        _t.Host.Advance(LoadScene.Hold + 1.5);
        Assert.Equal(Location.Start, _t.Screen!.CrntLocation);
        Assert.Null(Panel);
        Assert.Empty(SS.sv.Items);
        Assert.Empty(SS.sv.CompliteMissions);
    }

    [Fact]
    public void Answering_no_keeps_the_game_the_files_and_the_panel()
    {
        SS.Quit();
        SS.Flush();
        var file = File.ReadAllText(_t.SavePath);
        // The reference is kept, so Assert.Same also catches a record replaced by another with
        // equal values.
        var record = SS.sv;
        Open();
        Ok(_t.Run("tap DeleteSaves", "wait 0.1", "tap No", "wait 0.1"));
        Assert.Null(_t.Scene.FindObjectOfType<ChoicePanel>());
        Assert.Same(record, SS.sv);
        Assert.Equal(777, SS.sv.Coins);
        Assert.Equal(file, File.ReadAllText(_t.SavePath));
        Assert.NotNull(Panel);
        Assert.Equal(Location.BunkerLoc, _t.Screen!.CrntLocation);
    }

    [Fact]
    public void Text_speed_goes_round_its_three_choices_and_is_saved()
    {
        var pref = Open();
        Assert.Equal(LaungeSystem.Word("ТекстОбычно"), pref._textSpeed.Value);
        // Two taps go from Normal by way of Fast to Instant; the third, after reopening, comes
        // round to Normal again.
        Ok(_t.Run("tap ClickTextSpeed", "tap ClickTextSpeed"));
        Assert.Equal(TextSpeed.Instant, SS.sv.TextSpeed);
        Assert.Equal(LaungeSystem.Word("ТекстСразу"), pref._textSpeed.Value);
        pref.Close();
        Assert.Equal(TextSpeed.Instant, SaveJson.Read(SavedFile()).TextSpeed);
        // The old panel has to finish sliding out before the gear is tapped again.
        Ok(_t.Run("wait 0.5"));
        Ok(_t.Run("tap _prefrens", "wait 0.5", "tap ClickTextSpeed"));
        Assert.Equal(TextSpeed.Normal, SS.sv.TextSpeed);
    }

    [Theory]
    [InlineData(TextSpeed.Normal)]
    [InlineData(TextSpeed.Fast)]
    [InlineData(TextSpeed.Instant)]
    public void The_dialog_board_types_at_the_chosen_speed(TextSpeed speed)
    {
        SS.sv.TextSpeed = speed;
        // A bare node with a text field and a writer is enough; it hangs under the scene root so
        // that advancing time updates it.
        var node = new Node("Writer");
        var field = node.AddComponent<Text>();
        var writer = node.AddComponent<TextWriter>();
        node.SetParent(_t.Scene.Root);
        // The slash makes the writer pause. The phrase has 60 + 1 + 30 = 91 characters, so normal
        // speed should take 91 * TimePerChar + Pause.
        var phrase = new string('a', 60) + "/" + new string('b', 30);
        var done = false;
        writer.AddWriter(field, phrase, () => done = true);
        var took = _t.AdvanceUntil(() => done, "the phrase typed");
        var normal = phrase.Length * TextWriter.TimePerChar + TextWriter.Pause;
        switch (speed)
        {
            case TextSpeed.Instant:
                // Instant may still need an update to finish, so up to two frames are allowed.
                Assert.True(took <= 2 / 60.0, $"took {took} s");
                break;
            case TextSpeed.Fast:
                // The fast factor shortens the pause as well as the typing. The margin of 0.05 s
                // is three frames at 60 a second.
                Assert.InRange(took, normal / TextWriter.FastFactor - 0.05, normal / TextWriter.FastFactor + 0.05);
                break;
            default:
                Assert.InRange(took, normal - 0.05, normal + 0.05);
                break;
        }
        // When the writer is done the field is left at -1, not at the phrase length, so no typing
        // limit stays behind on later text.
        Assert.Equal(-1, field.VisibleCharacters);
    }

    [Fact]
    public void A_save_from_before_text_speed_reads_as_normal_and_a_wrong_value_is_repaired()
    {
        // A field missing from the file takes the default. The value 9 names no choice, yet
        // reading lets it through, and Repair is the step that puts it right and returns a count
        // above zero.
        Assert.Equal(TextSpeed.Normal, SaveJson.Read("""{"Coins":5}""").TextSpeed);
        var odd = SaveJson.Read("""{"TextSpeed":9}""");
        Assert.True(SaveRepair.Repair(odd) > 0);
        Assert.Equal(TextSpeed.Normal, odd.TextSpeed);
    }

    [Fact]
    public void Without_a_window_the_fullscreen_choice_stays_off()
    {
        var pref = Open();
        // The tap itself succeeds, but both the platform and the label must still say off.
        Ok(_t.Run("tap ClickFullscreen"));
        Assert.False(((Zmej.Engine.Platform.IPlatform)_t.Platform).IsFullscreen);
        Assert.Equal(LaungeSystem.Word("Выкл"), pref._fullscreen.Value);
    }

    [Fact]
    public void The_promo_code_is_shown_once_zots_ammo_is_brought()
    {
        var pref = Open();
        Assert.False(pref._buttonCode.Interactable);
        Assert.Equal(LaungeSystem.Word("ПромокодПослеПролога"), pref._code.Value);
        // The mission is added straight to the record behind the open panel's back, so Code is
        // called by hand to work out the row again.
        SS.sv.CompliteMissions.Add(Mission.ПатроныДляЗота);
        pref.Code();
        Assert.True(pref._buttonCode.Interactable);
        // The row is a translated label followed by the code, so its two ends are checked
        // separately and the wording between them is left free.
        Assert.EndsWith(Zmej.Game.Content.GameSettings.Current.PromoCode, pref._code.Value, StringComparison.Ordinal);
        Assert.StartsWith(LaungeSystem.Word(LaungeSystem.PromoKey), pref._code.Value, StringComparison.Ordinal);
    }
}
