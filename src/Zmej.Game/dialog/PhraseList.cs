using Zmej.Game.State;
namespace Zmej.Game.Dialogs;

/// <summary>One phrase of a dialog block.</summary>
public sealed class PhraseList
{
    public List<ActiveChar> ActiveChars = new();
    public string TextRus = "";
    public string TextEng = "";
    public string TextPor = "";
    public string TextSpa = "";

    /// <summary>The background picture shown from this phrase on; "BlackImg" puts the text in the centre.</summary>
    public string? Fon;

    public int JumpNextIndex;
    public bool CloseDialog;
    public bool CompliteDialog;
    public bool SkipPhrase;
    public List<VrblEditList>? VrblEdit;
    public List<VrblIfList>? VrblIf;
    public List<MenuList>? Menu;

    /// <summary>The text in <paramref name="lang"/>; empty for no language.</summary>
    public string Text(lng lang) => Localization.LaungeSystem.Pick(lang, TextRus, TextEng, TextPor, TextSpa);

    // ---- authoring ----

    /// <summary>One more slot, showing cast member 0.</summary>
    public void AddActiveChar() => ActiveChars.Add(new ActiveChar());

    /// <summary>One slot per cast member, in cast order.</summary>
    public void AddActiveCharDefould(IReadOnlyList<Character> cast)
    {
        for (var i = 0; i < cast.Count; i++)
            ActiveChars.Add(new ActiveChar { IndexChar = i });
    }

    public void RemoveActiveChar()
    {
        if (ActiveChars.Count > 0)
            ActiveChars.RemoveAt(ActiveChars.Count - 1);
    }

    public void AddVrblEdit() => (VrblEdit ??= new()).Add(new VrblEditList());

    /// <summary>Removing the last edit leaves no list at all.</summary>
    public void RemoveVrblEdit()
    {
        if (VrblEdit == null)
            return;
        if (VrblEdit.Count > 0)
            VrblEdit.RemoveAt(VrblEdit.Count - 1);
        if (VrblEdit.Count == 0)
            VrblEdit = null;
    }

    public void AddVrblIf() => (VrblIf ??= new()).Add(new VrblIfList());

    public void RemoveVrblIf()
    {
        if (VrblIf == null)
            return;
        if (VrblIf.Count > 0)
            VrblIf.RemoveAt(VrblIf.Count - 1);
        if (VrblIf.Count == 0)
            VrblIf = null;
    }

    public void AddMenu() => (Menu ??= new()).Add(new MenuList());

    /// <summary>A menu of one entry is no menu: removing down to one clears it.</summary>
    public void RemoveMenu()
    {
        if (Menu == null)
            return;
        if (Menu.Count > 0)
            Menu.RemoveAt(Menu.Count - 1);
        if (Menu.Count <= 1)
            Menu = null;
    }
}
