using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Dialogs;

/// <summary>Small hand-made blocks that show one rule of the conversation each.</summary>
internal static class DialogFixtures
{
    public static PhraseList P(string eng, int jump = 0, bool close = false, bool complete = false) => new()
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

    public static List<VrblEditList> SetYesNo(string value) => new() { new VrblEditList { Get = Value.YesNo, Set = value } };

    public static VrblIfList IfYesNo(string value, int jump) => new() { VrblEdit = { new VrblEditList { Get = Value.YesNo, Set = value } }, JumpNextIndex = jump };

    public static List<MenuList> YesNoMenu(int yes, int no) => new()
    {
        new MenuList { ChoiceEng = "Yes", ChoiceRus = "Да", ChoicePor = "Sim", ChoiceSpa = "Sí", JumpNextIndex = yes },
        new MenuList { ChoiceEng = "No", ChoiceRus = "Нет", ChoicePor = "Não", ChoiceSpa = "No", JumpNextIndex = no },
    };

    /// <summary>
    /// A question with a condition, a skipped phrase with an edit and a centre text:
    /// 0 → 1 (skipped, sets yes; its condition on the starting value sends on to 2) → 2 (menu) →
    /// 3 "BlackImg" yes-ending that completes / 4 no-ending that does not.
    /// </summary>
    public static DialogData Question(string name = "Тест")
    {
        var b = new DialogData { Name = name, Characters = { Character.Змей, Character.Федот } };
        b.Phrases.Add(P("Hello/there", 1));
        var skipped = P("never shown", 4);
        skipped.SkipPhrase = true;
        skipped.VrblEdit = SetYesNo(Vrbl.YesNoYes);
        skipped.VrblIf = new() { IfYesNo(Vrbl.YesNoNull, 2) };
        b.Phrases.Add(skipped);
        var menu = P("Well?", 3);
        menu.ActiveChars.Add(new ActiveChar { IndexChar = 1 });
        menu.Menu = YesNoMenu(3, 4);
        b.Phrases.Add(menu);
        var centre = P("In the dark.", 0, close: true, complete: true);
        centre.Fon = DialogSprites.BlackImg;
        b.Phrases.Add(centre);
        var no = P("Not so.", 0, close: true);
        no.VrblEdit = SetYesNo(Vrbl.YesNoNo);
        b.Phrases.Add(no);
        return b;
    }

    /// <summary>Three plain phrases; the last closes without completing.</summary>
    public static DialogData Plain(string name = "Разговор")
    {
        var b = new DialogData { Name = name, Characters = { Character.Змей } };
        b.Phrases.Add(P("One", 1));
        b.Phrases.Add(P("Two", 2));
        b.Phrases.Add(P("Three", 0, close: true));
        return b;
    }
}
