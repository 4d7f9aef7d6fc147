using Zmej.Engine.UI;
using Zmej.Game;

namespace Zmej.Tests.Game.Dialogs;

public sealed class DialogBoardTests : IDisposable
{
    private readonly TestHost _t = new TestHost(setup: p => p.SystemLanguage = "en").Boot();

    public void Dispose() => _t.Dispose();

    private static PhraseList P(string eng, int jump = 0, bool close = false, bool complete = false) => new()
    {
        ActiveChars = { new ActiveChar { IndexChar = 0, SpeekChar = true } },
        TextRus = "ру " + eng,
        TextEng = eng,
        TextPor = "pt " + eng,
        TextSpa = "es " + eng,
        JumpNextIndex = jump,
        CloseDialog = close,
        CompliteDialog = complete,
    };

    /// <summary>
    /// A block with a condition, a skipped phrase with an edit, a menu and a centre text:
    /// 0 → 1 (skipped, sets yes; its condition on the starting value sends on to 2) → 2 (menu) →
    /// 3 "BlackImg" yes-ending / 4 no-ending.
    /// </summary>
    private void Author()
    {
        var b = new DialogData { Name = "Тест", Characters = { Character.Змей, Character.Федот } };
        b.Phrases.Add(P("Hello/there", 1));
        var skipped = P("never shown", 4);
        skipped.SkipPhrase = true;
        skipped.VrblEdit = new() { new VrblEditList { Get = Value.YesNo, Set = Vrbl.YesNoYes } };
        skipped.VrblIf = new() { new VrblIfList { VrblEdit = { new VrblEditList { Get = Value.YesNo, Set = Vrbl.YesNoNull } }, JumpNextIndex = 2 } };
        b.Phrases.Add(skipped);
        var menu = P("Well?", 3);
        menu.ActiveChars.Add(new ActiveChar { IndexChar = 1 });
        menu.Menu = new()
        {
            new MenuList { ChoiceEng = "Yes", ChoiceRus = "Да", ChoicePor = "Sim", ChoiceSpa = "Sí", JumpNextIndex = 3 },
            new MenuList { ChoiceEng = "No", ChoiceRus = "Нет", ChoicePor = "Não", ChoiceSpa = "No", JumpNextIndex = 4 },
        };
        b.Phrases.Add(menu);
        var centre = P("In the dark.", 0, close: true, complete: true);
        centre.Fon = DialogSprites.BlackImg;
        b.Phrases.Add(centre);
        var no = P("Not so.", 0, close: true);
        no.VrblEdit = new() { new VrblEditList { Get = Value.YesNo, Set = Vrbl.YesNoNo } };
        b.Phrases.Add(no);
        Dialog.DictDialog[b.Name] = new DialogDataAndCheck { DialogData = b };
    }

    private DialogTablo Board => DialogTablo.Top!;

    [Fact]
    public void First_tap_completes_the_typing_second_advances_and_a_yes_runs_its_continuation()
    {
        Author();
        var ran = new List<string>();
        Dialog.BuildYesNo!("Тест", () => ran.Add("yes"), () => ran.Add("no"));
        _t.Host.Step();
        Assert.NotEqual("Hello there", Board._text.Value);
        Board.BttnClickNextPhrase();
        Assert.Equal("Hello there", Board._text.Value);
        Assert.Same(Board.CrntDialog.Phrases[0], Board.CrntPhrase);
        Board.BttnClickNextPhrase();
        Assert.Same(Board.CrntDialog.Phrases[2], Board.CrntPhrase); // the skipped phrase's condition sent us on
        Assert.Equal(2, Board.Choices.Count);
        Assert.False(Board._bttnNext.Interactable);
        _t.Host.Step(); // the menu is laid out at the end of the frame
        Assert.Equal(0, _t.Run("choose 1").Code);
        Assert.True(Board._textCentre.Node.ActiveSelf);
        Assert.Equal(0, _t.Run("talk").Code);
        Assert.Equal(new[] { "yes" }, ran);
        Assert.True(Dialog.IsComplite!("Тест"));
        Assert.Equal(Vrbl.YesNoYes, Vrbl.Get(Value.YesNo));
    }

    [Fact]
    public void Later_edits_win_and_a_no_ending_runs_no_without_completing()
    {
        Author();
        var ran = new List<string>();
        Dialog.BuildYesNo!("Тест", () => ran.Add("yes"), () => ran.Add("no"));
        _t.Run("wait 0.5", "key Space", "key Space");
        Assert.Equal(1, _t.Run("talk").Code); // a menu stops talk
        _t.Run("choose 2", "talk", "wait 1");
        Assert.Equal(new[] { "no" }, ran);
        Assert.False(Dialog.IsComplite!("Тест"));
        Assert.Null(DialogTablo.Top);
        Assert.Null(_t.Scene.Find(DialogTablo.TemplateName));
    }

    [Fact]
    public void Opening_a_block_twice_opens_it_once_and_registers_one_continuation()
    {
        Author();
        var runs = 0;
        Dialog.BuildWithDic!("Тест", () => runs++);
        Dialog.BuildWithDic!("Тест", () => runs += 10);
        Dialog.Build!("Тест");
        _t.Host.Step();
        Assert.Single(_t.Scene.FindObjectsOfType<DialogTablo>());
        _t.Run("key Escape", "wait 1");
        Assert.Equal(1, runs);
        Assert.True(Dialog.IsComplite!("Тест"));
    }

    [Fact]
    public void Unknown_block_warns_and_shows_nothing()
    {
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
        _t.Host.Advance(1);
        Assert.Equal(1f, Interface.Static!.Group.Alpha);
        Assert.Equal("Тест", Board._text.Value); // the notice's text is its name, in English here
        Board.BttnClickNextPhrase();
        _t.Host.Advance(0.6);
        Assert.Equal(1, closed);
        Assert.False(Dialog.IsComplite!("Тест"));
    }

    [Fact]
    public void Board_hides_the_hud_and_exit_markers_and_brings_them_back()
    {
        LocMng.JumpLoc!(Location.BunkerBed);
        _t.Host.Advance(1.1);
        Author();
        Dialog.Build!("Тест");
        _t.Host.Advance(1.2);
        Assert.Equal(0f, Interface.Static!.Group.Alpha);
        Assert.False(_t.Scene.Find("DoorMarker")!.ActiveSelf);
        _t.Run("key Escape", "wait 1");
        Assert.Equal(1f, Interface.Static!.Group.Alpha);
        Assert.True(_t.Scene.Find("DoorMarker")!.ActiveSelf);
    }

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
        var names = new Dictionary<DelegateVoid, string> { [all._1] = "1", [all.Yes] = "yes", [all.No] = "no", [all._4] = "4", [all._5] = "5" };
        var picked = DialogTablo.Pick(all, yesNo);
        Assert.Equal(expected, picked == null ? null : names[picked]);
        Assert.Same(all._1, DialogTablo.Pick(new DialogTablo.CloseDel { _1 = all._1 }, Vrbl.YesNoYes));
        Assert.Null(DialogTablo.Pick(new DialogTablo.CloseDel { _1 = all._1 }, Vrbl.YesNoNo));
    }

    [Fact]
    public void Speaker_name_follows_the_language_and_a_one_entry_menu_is_not_shown()
    {
        SS.sv.Lang = lng.spa;
        CharacterManeger.CharDict[Character.Змей] = new CharactersList { Character = Character.Змей, NameSpa = "Zmej", NameEng = "Zmej-en", Sprite = "characters/zmej/portrait" };
        var b = new DialogData { Name = "Один", Characters = { Character.Змей } };
        var p = P("One", 0, close: true);
        p.Menu = new() { new MenuList { ChoiceSpa = "Única", JumpNextIndex = 0 } };
        b.Phrases.Add(p);
        Dialog.DictDialog[b.Name] = new DialogDataAndCheck { DialogData = b };
        Dialog.Build!("Один");
        _t.Host.Step();
        Assert.Equal("Zmej", Board._name.Value);
        Assert.Empty(Board.Choices);
        Assert.True(Board._bttnNext.Interactable);
    }
}
