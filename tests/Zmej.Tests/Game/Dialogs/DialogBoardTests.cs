/*
 * Plays dialog blocks on a real board inside a booted TestHost and checks what the player sees and
 * which continuation runs. A test puts a block in Dialog.DictDialog, opens it through one of the
 * Dialog delegates, then steps frames and drives it by direct taps or by console commands such as
 * "key", "choose" and "talk". Results are read from the top DialogTablo, the completion flag and
 * the recorded callbacks. The block must be registered before it is opened, and frames must pass
 * before typing, menus or fades can be observed.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using static Zmej.Tests.Game.Dialogs.DialogFixtures;
using Zmej.Game.Dialogs;
using Zmej.Game.State;
using Zmej.Game.Ui;
using Zmej.Game.Flow;

namespace Zmej.Tests.Game.Dialogs;

public sealed class DialogBoardTests : IDisposable
{
    /// <summary>
    /// Booted afresh for each case with English as the system language, which is why the expected
    /// phrases and choices are the English ones.
    /// </summary>
    private readonly TestHost _t = new TestHost(setup: p => p.SystemLanguage = "en").Boot();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Registers a block under its own name, by default the yes/no question, replacing an entry of
    /// that name.
    /// </summary>
    private static void Author(DialogData? block = null)
    {
        var b = block ?? Question();
        Dialog.DictDialog[b.Name] = new DialogDataAndCheck { DialogData = b };
    }

    /// <summary>
    /// A closed board fades before it is gone, so tests wait here instead of checking right after
    /// the closing key.
    /// </summary>
    private void WaitAllClosed() => _t.AdvanceUntil(() => !DialogTablo.AnyOpen, "every dialog board to fade out");

    /// <summary>
    /// Read anew at each use, since the top board changes as blocks open and close. It is null when
    /// none is open, so use it only while a board is up.
    /// </summary>
    private DialogTablo Board => DialogTablo.Top!;

    [Fact]
    public void First_tap_completes_the_typing_second_advances_and_a_yes_runs_its_continuation()
    {
        Author();
        var ran = new List<string>();
        Dialog.BuildYesNo!("Тест", () => ran.Add("yes"), () => ran.Add("no"));
        // One frame starts the typing but does not finish it, which the next assertion depends on.
        _t.Host.Step();
        Assert.NotEqual("Hello there", Board._text.ShownText);
        Board.BttnClickNextPhrase();
        Assert.Equal("Hello there", Board._text.ShownText);
        Assert.Same(Board.CrntDialog.Phrases[0], Board.CrntPhrase);
        Board.BttnClickNextPhrase();
        Assert.Same(Board.CrntDialog.Phrases[2], Board.CrntPhrase); // the skipped phrase's condition sent us on
        Assert.Equal(2, Board.Choices.Count);
        // With a menu up, the way on is a choice, so the next button is off.
        Assert.False(Board._bttnNext.Interactable);
        _t.Host.Step(); // the menu is laid out at the end of the frame
        Assert.Equal(0, _t.Run("choose 1").Code);
        Assert.True(Board._textCentre.Node.ActiveSelf);
        Assert.Equal(0, _t.Run("talk").Code);
        Assert.Equal(new[] { "yes" }, ran);
        // The yes ending marks the block complete, and the answer stays readable in Vrbl
        // afterwards.
        Assert.True(Dialog.IsComplite!("Тест"));
        Assert.Equal(Vrbl.YesNoYes, Vrbl.Get(Value.YesNo));
    }

    [Fact]
    public void Later_edits_win_and_a_no_ending_runs_no_without_completing()
    {
        Author();
        var ran = new List<string>();
        Dialog.BuildYesNo!("Тест", () => ran.Add("yes"), () => ran.Add("no"));
        // The first Space finishes or passes the opening phrase's typing and the second moves on
        // towards the menu.
        _t.Run("wait 0.5", "key Space", "key Space");
        var (code, output) = _t.Run("talk"); // a menu stops talk, which lists what each choice answers
        Assert.Equal(0, code);
        Assert.Contains("  1 \"Yes\" -> yes(2)\n  2 \"No\" -> no(3)", output.ReplaceLineEndings("\n"));
        _t.Run("choose 2", "talk");
        Assert.Equal(new[] { "no" }, ran);
        Assert.False(Dialog.IsComplite!("Тест"));
        // The board must be gone both from the Top reference and from the scene itself.
        Assert.Null(DialogTablo.Top);
        Assert.Null(_t.Scene.Find(DialogTablo.TemplateName));
    }

    [Fact]
    public void A_long_phrase_is_laid_out_once_so_its_size_and_lines_never_change_while_it_is_typed()
    {
        var block = Plain();
        // Four repeats make the text long enough to wrap. The slash is in the authored text but
        // must not reach the screen, as the last assertion checks.
        block.Phrases[0].TextEng = string.Join(" ", Enumerable.Repeat("The fog came down over the railway and/ the dogs went quiet.", 4));
        Author(block);
        Dialog.Build!("Разговор");
        var font = _t.Platform.Renderer.Font;
        // Holds distinct pairs of font size and line count, so a single entry at the end means the
        // layout never changed between samples.
        var seen = new HashSet<(float Size, int Lines)>();
        _t.AdvanceUntil(() =>
        {
            // Before the first character appears there is nothing to measure, so empty text is not
            // sampled.
            if (Board._text.ShownText.Length > 0)
            {
                var layout = Board._text.GetLayout(font);
                seen.Add((layout.Size, layout.LineCount));
            }
            // A negative VisibleCharacters means no limit is left, so typing is over. The length
            // test keeps an empty text from passing as finished.
            return Board._text.VisibleCharacters < 0 && Board._text.ShownText.Length > 0;
        }, "the long phrase to be typed out");
        Assert.Single(seen);
        Assert.DoesNotContain("/", Board._text.ShownText);
    }

    [Fact]
    public void Opening_a_block_twice_opens_it_once_and_registers_one_continuation()
    {
        Author(Plain("Тест"));
        // The two continuations add different amounts so the total tells them apart: 1 means the
        // first ran once, 10 the second alone, 11 both.
        var runs = 0;
        Dialog.BuildWithDic!("Тест", () => runs++);
        Dialog.BuildWithDic!("Тест", () => runs += 10);
        Dialog.Build!("Тест");
        _t.Host.Step();
        Assert.Single(_t.Scene.FindObjectsOfType<DialogTablo>());
        _t.Run("key Escape");
        WaitAllClosed();
        Assert.Equal(1, runs);
        Assert.True(Dialog.IsComplite!("Тест")); // skipped without a question: completed
    }

    [Fact]
    public void Skip_runs_to_the_question_shows_it_whole_and_never_answers_it()
    {
        Author();
        var ran = new List<string>();
        Dialog.BuildYesNo!("Тест", () => ran.Add("yes"), () => ran.Add("no"));
        _t.Host.Step();
        _t.Run("key Escape");
        Assert.Same(Board.CrntDialog.Phrases[2], Board.CrntPhrase);
        Assert.Equal("Well?", Board._text.Value); // no typing left to wait for
        Assert.False(Board._bttnSkip.Node.ActiveSelf);
        // Neither another skip nor Space may pick an answer: the same phrase, both choices and an
        // empty list of callbacks must remain.
        _t.Run("key Escape", "key Escape", "key Space");
        Assert.Same(Board.CrntDialog.Phrases[2], Board.CrntPhrase);
        Assert.Equal(2, Board.Choices.Count);
        Assert.Empty(ran);
        Assert.False(Dialog.IsComplite!("Тест"));
        // Answered, the rest can be skipped: the centre text closes the block, completed as it says.
        Assert.Equal(0, _t.Run("choose yes").Code);
        Assert.True(Board._textCentre.Node.ActiveSelf);
        Assert.True(Board._bttnSkip.Node.ActiveSelf);
        _t.Run("key Escape");
        Assert.Equal(new[] { "yes" }, ran);
        Assert.True(Dialog.IsComplite!("Тест"));
        WaitAllClosed();
    }

    [Fact]
    public void Skip_during_a_question_only_shows_it_whole_and_answered_no_the_block_can_be_asked_again()
    {
        Author();
        var ran = new List<string>();
        Dialog.BuildYesNo!("Тест", () => ran.Add("yes"), () => ran.Add("no"));
        // The first Space completes the opening phrase and the second reaches the question, which
        // leaves it part typed for the skip to act on.
        _t.Run("key Space", "key Space"); // the question, still typing
        Assert.NotEqual("Well?", Board._text.ShownText);
        _t.Run("key Escape");
        Assert.Same(Board.CrntDialog.Phrases[2], Board.CrntPhrase);
        Assert.Equal("Well?", Board._text.Value);
        // After the no, Escape ends the block. It stays incomplete, which is what lets it be
        // opened again.
        Assert.Equal(0, _t.Run("choose no", "key Escape").Code);
        Assert.Equal(new[] { "no" }, ran);
        Assert.False(Dialog.IsComplite!("Тест"));
    }

    [Fact]
    public void Skip_past_a_new_picture_shows_it_behind_the_question_it_stops_at()
    {
        var b = Question();
        b.Phrases[0].Fon = "fon_zone";
        // Sends the first phrase to the hut phrase added at the end, index 5, so the skip has to
        // pass a second background before it stops at the question, index 2.
        b.Phrases[0].JumpNextIndex = 5;
        var hut = P("Inside now.", 1);
        hut.Fon = "fon_bunker";
        b.Phrases.Add(hut);
        Author(b);
        Dialog.Build!("Тест");
        _t.Host.Step();
        Assert.Equal("fon_zone", Board._fonScr.Shown);
        _t.Run("key Escape");
        Assert.Same(b.Phrases[2], Board.CrntPhrase);
        // The picture comes from the phrase that was skipped over, so skipping has to apply
        // backgrounds on its way and not just move the index.
        Assert.Equal("fon_bunker", Board._fonScr.Shown);
        Board.BttnClickNextPhrase(); // a tap while the question waits changes nothing
        Assert.Same(b.Phrases[2], Board.CrntPhrase);
        Assert.Equal("Well?", Board._text.Value);
    }

    [Fact]
    public void Unknown_block_warns_and_shows_nothing()
    {
        // No block has this name, so opening it must leave a line in the log rather than throw.
        Dialog.Build!("НетТакого");
        _t.Host.Step();
        Assert.Null(DialogTablo.Top);
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains(Dialog.NotFound));
    }

    [Fact]
    public void Notice_closes_on_the_first_tap_after_its_text_keeps_the_hud_and_completes_nothing()
    {
        Author();
        var closed = 0;
        Dialog.NotificationWithDic!("Тест", () => closed++);
        _t.AdvanceUntil(() => Board._text.Value == "Тест", "the notice's text to be typed"); // its text is its name, in English here
        _t.Host.Advance(DialogTablo.HideInterfaceAfter + 0.3); // long past the moment a block would hide the HUD
        Assert.Equal(1f, Interface.Static!.Group.Alpha);
        Board.BttnClickNextPhrase();
        // Checked before the wait, so the callback must run on the tap itself and not when the
        // fade ends.
        Assert.Equal(1, closed);
        WaitAllClosed();
        Assert.False(Dialog.IsComplite!("Тест"));
    }

    [Fact]
    public void Board_hides_the_hud_and_exit_markers_and_brings_them_back()
    {
        LocMng.JumpLoc!(Location.BunkerLoc);
        // The marker must be visible first, or finding it hidden later would prove nothing.
        _t.AdvanceUntil(() => _t.Scene.Find("DoorMarker")?.ActiveInHierarchy == true, "the bunker's exit marker");
        Author(Plain());
        Dialog.Build!("Разговор");
        // The HUD fades out over several frames, so its alpha is awaited and not read at once.
        _t.AdvanceUntil(() => Interface.Static!.Group.Alpha == 0f, "the HUD to hide");
        // Find still returns the node while it is switched off, so its own active flag can be
        // read.
        Assert.False(_t.Scene.Find("DoorMarker")!.ActiveSelf);
        _t.Run("key Escape");
        _t.AdvanceUntil(() => Interface.Static!.Group.Alpha == 1f, "the HUD to come back");
        Assert.True(_t.Scene.Find("DoorMarker")!.ActiveSelf);
    }

    /// <summary>
    /// The text in each row is the answer value and the second argument the slot it should pick. An
    /// answer that matches no slot, such as "maybe", gives null.
    /// </summary>
    [Theory]
    [InlineData("null(1)", "1")]
    [InlineData("yes(2)", "yes")]
    [InlineData("no(3)", "no")]
    [InlineData("(4)", "4")]
    [InlineData("(5)", "5")]
    [InlineData("maybe", null)]
    public void Continuation_is_picked_by_yes_no(string yesNo, string? expected)
    {
        var all = new DialogTablo.CloseDel { _1 = () => { }, Yes = () => { }, No = () => { }, _4 = () => { }, _5 = () => { } };
        // Maps each delegate back to its slot's name, so the picked delegate shows which slot it
        // came from. The five lambdas must stay distinct for this to work.
        var names = new Dictionary<DelegateVoid, string> { [all._1] = "1", [all.Yes] = "yes", [all.No] = "no", [all._4] = "4", [all._5] = "5" };
        var picked = DialogTablo.Pick(all, yesNo);
        Assert.Equal(expected, picked == null ? null : names[picked]);
        // With only the first slot filled, a yes falls back to it, while a no finds nothing and
        // gives null. A caller with a single continuation therefore has it run on yes and not on
        // no.
        Assert.Same(all._1, DialogTablo.Pick(new DialogTablo.CloseDel { _1 = all._1 }, Vrbl.YesNoYes));
        Assert.Null(DialogTablo.Pick(new DialogTablo.CloseDel { _1 = all._1 }, Vrbl.YesNoNo));
    }

    [Fact]
    public void Speaker_name_follows_the_language_and_a_one_entry_menu_is_not_shown()
    {
        // Overrides the English of the boot. The character has both a Spanish and an English name,
        // so showing "Zmej" proves the choice followed the setting.
        SS.sv.Lang = lng.spa;
        CharacterManeger.CharDict[Character.Змей] = new CharactersList { Character = Character.Змей, NameSpa = "Zmej", NameEng = "Zmej-en", Sprite = "characters/zmej/portrait" };
        var b = new DialogData { Name = "Один", Characters = { Character.Змей } };
        var p = P("One", 0, close: true);
        // One entry offers nothing to choose, so the board leaves the menu out and keeps the next
        // button on; otherwise the player would be stuck on the phrase.
        p.Menu = new() { new MenuList { ChoiceSpa = "Única", JumpNextIndex = 0 } };
        b.Phrases.Add(p);
        Dialog.DictDialog[b.Name] = new DialogDataAndCheck { DialogData = b };
        Dialog.Build!("Один");
        _t.Host.Step();
        Assert.Equal("Zmej", Board._name.Value);
        Assert.Empty(Board.Choices);
        Assert.True(Board._bttnNext.Interactable);
    }

    [Theory]
    [InlineData(false, Character.Змей, "characters/zmej/portrait")]
    [InlineData(true, Character.Змей, "characters/zmej/portrait_young")]
    [InlineData(false, Character.Федот, "characters/fedot/portrait")]
    [InlineData(true, Character.Федот, "characters/fedot/portrait")] // no younger face: the same one
    public void A_speaker_shows_his_memories_portrait_only_while_the_memories_are_played(bool memories, Character who, string shown)
    {
        CharacterManeger.CharDict[Character.Змей] = new CharactersList { Character = Character.Змей, NameEng = "Zmej", Sprite = "characters/zmej/portrait", SpriteMemories = "characters/zmej/portrait_young" };
        // Федот has no memories sprite, so his ordinary portrait must be used even when the flag
        // is set.
        CharacterManeger.CharDict[Character.Федот] = new CharactersList { Character = Character.Федот, NameEng = "Fedot", Sprite = "characters/fedot/portrait" };
        // Set before the block opens, because the portrait is read after the board's first frame.
        SS.sv.OpenMemories = memories;
        var b = new DialogData { Name = "Лица", Characters = { who } };
        b.Phrases.Add(P("Look at me", 0, close: true));
        Author(b);
        Dialog.Build!("Лица");
        _t.Host.Step();
        Assert.Equal(shown, Board._contentChar.Children[0].GetComponent<SpriteCharacter>()!.ImgSprite.Sprite);
    }
}
