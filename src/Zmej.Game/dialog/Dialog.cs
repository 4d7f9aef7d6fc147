using Zmej.Engine;
using Zmej.Game.State;

namespace Zmej.Game.Dialogs;

/// <summary>
/// The dialog service: the registry of authored blocks with their saved completion marks, the
/// openers that register a block's continuations, and one-phrase notices built from plain text.
/// </summary>
public sealed class Dialog : Component
{
    public delegate void BuildDel(string name);
    public delegate void BuildVoidDel(string name, DelegateVoid? callback);
    public delegate void DelYesNo(string name, DelegateVoid? yes, DelegateVoid? no);
    public delegate void Del6(string name, DelegateVoid? a, DelegateVoid? b, DelegateVoid? c, DelegateVoid? d, DelegateVoid? e);
    public delegate bool CompliteDel(string name);

    public const string NotFound = "Не найден диалоговый блок";

    public static BuildDel? Build;
    public static BuildVoidDel? BuildWithDic;
    public static DelYesNo? BuildYesNo;
    public static Del6? Build_5;
    public static BuildDel? Notification;
    public static BuildVoidDel? NotificationWithDic;
    public static DelYesNo? NotificationYesNo;
    public static CompliteDel? IsComplite;

    public static Dictionary<string, DialogDataAndCheck> DictDialog = new(StringComparer.Ordinal);

    /// <summary>The block opened last; a second request for it while it is open is ignored.</summary>
    public static string DialogNotReplay = "";

    public static Dialog? Static;

    private CharacterManeger? _charMng;

    protected override void Awake()
    {
        Static = this;
        _charMng = Scene?.FindObjectOfType<CharacterManeger>();
        Build = name => Open(name, hideInterface: true);
        BuildWithDic = (name, callback) => Register(name, new DialogTablo.CloseDel { _1 = callback }, () => Open(name, true));
        BuildYesNo = (name, yes, no) => Register(name, new DialogTablo.CloseDel { Yes = yes, No = no }, () => Open(name, true));
        Build_5 = (name, a, b, c, d, e) => Register(name, new DialogTablo.CloseDel { _1 = a, Yes = b, No = c, _4 = d, _5 = e }, () => Open(name, true));
        Notification = ShowNotice;
        NotificationWithDic = (text, callback) => Register(text, new DialogTablo.CloseDel { _1 = callback }, () => ShowNotice(text));
        NotificationYesNo = (text, yes, no) => Register(text, new DialogTablo.CloseDel { Yes = yes, No = no }, () => ShowNotice(text));
        IsComplite = name => DictDialog.TryGetValue(name, out var entry) && entry.Remove;
        BuildRegistry(_charMng?.DialogData ?? CharacterManeger.AuthoredDialogs);
    }

    /// <summary>Every authored block, with its completion mark from the save (new blocks are added to it).</summary>
    private static void BuildRegistry(IEnumerable<DialogData> blocks)
    {
        DictDialog.Clear();
        foreach (var block in blocks)
        {
            var saved = SS.sv.Dialogs.FirstOrDefault(d => d.Name == block.Name);
            if (saved == null)
            {
                saved = new DialogNameAndCheck { Name = block.Name, Remove = false };
                SS.sv.Dialogs.Add(saved);
            }
            if (!DictDialog.TryAdd(block.Name, new DialogDataAndCheck { DialogData = block, Remove = saved.Remove }))
                Log.Warning($"dialog block {block.Name} is authored twice");
        }
    }

    /// <summary>
    /// Registers the continuations and opens the block; a block already waiting for its
    /// continuations (it is open) is neither registered again nor opened again.
    /// </summary>
    private static void Register(string name, DialogTablo.CloseDel callbacks, Action open)
    {
        if (DialogTablo.Close.ContainsKey(name))
            return;
        DialogTablo.Close[name] = callbacks;
        open();
    }

    private void Open(string name, bool hideInterface)
    {
        if (name == DialogNotReplay)
            return;
        DialogNotReplay = name;
        if (!DictDialog.TryGetValue(name, out var entry))
        {
            Log.Warning($"{NotFound}: {name}");
            return;
        }
        DialogTablo.Create(Node, entry.DialogData, hideInterface);
    }

    /// <summary>A block made on the spot: one closing phrase in the current language, nobody on the board.</summary>
    private void ShowNotice(string text)
    {
        var phrase = new PhraseList { CloseDialog = true };
        switch (SS.sv.Lang)
        {
            case lng.rus: phrase.TextRus = text; break;
            case lng.eng: phrase.TextEng = text; break;
            case lng.por: phrase.TextPor = text; break;
            case lng.spa: phrase.TextSpa = text; break;
        }
        var notice = new DialogData { Name = text, Phrases = { phrase } };
        DialogTablo.Create(Node, notice, hideInterface: false, isNotice: true);
    }

    /// <summary>Marks a block completed in the registry and in the save.</summary>
    public static void MarkComplite(string name)
    {
        if (!DictDialog.TryGetValue(name, out var entry))
            return;
        entry.Remove = true;
        var saved = SS.sv.Dialogs.FirstOrDefault(d => d.Name == name);
        if (saved != null)
            saved.Remove = true;
    }

    /// <summary>Sets the registry's mark only, leaving the saved list as it is.</summary>
    public static void SetComplite(string name, bool flag)
    {
        if (DictDialog.TryGetValue(name, out var entry))
            entry.Remove = flag;
    }

    internal static void ResetStatics()
    {
        Build = null;
        BuildWithDic = null;
        BuildYesNo = null;
        Build_5 = null;
        Notification = null;
        NotificationWithDic = null;
        NotificationYesNo = null;
        IsComplite = null;
        DictDialog = new Dictionary<string, DialogDataAndCheck>(StringComparer.Ordinal);
        DialogNotReplay = "";
        Static = null;
    }
}
