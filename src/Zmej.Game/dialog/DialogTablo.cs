using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game;

/// <summary>
/// The dialog board: plays one block (or one notice) over the location screen, phrase by
/// phrase, then applies the block's edits, records completion and runs the continuation that
/// the variable YesNo picks.
/// </summary>
public sealed class DialogTablo : Component
{
    /// <summary>Up to five continuations of a block, picked by YesNo when it closes.</summary>
    public sealed class CloseDel
    {
        public DelegateVoid? _1;
        public DelegateVoid? Yes;
        public DelegateVoid? No;
        public DelegateVoid? _4;
        public DelegateVoid? _5;
    }

    public readonly record struct Edit(Value value, string crnt);

    public const string TemplateName = "CanvasDialog(Clone)";
    public const float HideInterfaceAfter = 0.6f;
    public const float TextFade = 0.2f;
    public const float CloseFade = 0.5f;

    public static Dictionary<string, CloseDel> Close = new(StringComparer.Ordinal);

    /// <summary>Open boards, oldest first; only the newest that is not closing takes keys.</summary>
    private static readonly List<DialogTablo> _boards = new();

    // Parts of the board, set by its builder.
    public Button _bttnNext = null!;
    public Text _name = null!;
    public Node _nameBox = null!;
    public Text _text = null!;
    public Text _textCentre = null!;
    public CanvasGroup _textBox = null!;
    public Node _menuBttn = null!;
    public Node _contentMenu = null!;
    public Node _contentChar = null!;
    public Node _leftActive = null!;
    public Node _rightActive = null!;
    public DialogFon _fonScr = null!;
    public Node _nextHint = null!;
    public Button _bttnSkip = null!;

    private DialogData _crntDialog = new();
    private PhraseList? _crntPhrase;
    private string _crntText = "";
    public int JumpIndex;
    private readonly List<Edit> _buferEdit = new();
    private bool _showBlackImg;
    private TextWriter _textWriter = null!;
    private bool _isNotice;
    private bool _closing;

    public DialogData CrntDialog => _crntDialog;
    public PhraseList? CrntPhrase => _crntPhrase;
    public bool IsClosing => _closing;
    public bool IsNotice => _isNotice;

    /// <summary>The board that keys and the script's talk command act on.</summary>
    public static DialogTablo? Top => _boards.LastOrDefault(b => b.IsAlive && !b._closing);

    /// <summary>The choice buttons on show, in order.</summary>
    public IReadOnlyList<MenuBuilder> Choices => _contentMenu.Children
        .Where(c => c.IsAlive && c.ActiveSelf)
        .Select(c => c.GetComponent<MenuBuilder>()!)
        .ToList();

    /// <summary>Creates a board under <paramref name="parent"/> and starts it.</summary>
    public static DialogTablo Create(Node parent, DialogData block, bool hideInterface, bool isNotice = false)
    {
        var board = DialogTabloBuilder.Build(parent);
        board._isNotice = isNotice;
        board.ShowSprite(block, hideInterface);
        return board;
    }

    protected override void Awake()
    {
        _textWriter = Node.GetOrAddComponent<TextWriter>();
        if (!FirstFunction.TypeDevicePhote && Node.GetComponent<CanvasScaler>() is { } scaler)
            scaler.Match = 0;
        _bttnNext.OnClick += BttnClickNextPhrase;
        _bttnSkip.OnClick += Esc;
        _boards.Add(this);
        // A closing board fades out for a moment; the keys go past it at once.
        FocusLayer.On(Node, null, OnKey).TakesKeys = () => !_closing;
    }

    /// <summary>Keys reach the board only while it is the top of the focus stack.</summary>
    private bool OnKey(Key key)
    {
        if (key == Key.Escape)
            Esc();
        else if ((key is Key.Space or Key.Enter) && _bttnNext.IsInteractable)
            BttnClickNextPhrase();
        else
            return false;
        return true;
    }

    protected override void OnDestroy() => _boards.Remove(this);

    protected override void Update()
    {
        if (Top != this)
            return;
        _nextHint.SetActive(!_closing && _bttnNext.Interactable && !_textWriter.Writing && _crntText.Length > 0);
    }

    public void ShowSprite(DialogData block, bool hideInterface)
    {
        Service.Wired(LocMng.Hide)?.Invoke();
        if (hideInterface && Interface.Static != null)
            StartCoroutine(Delay.Action(HideInterfaceAfter, () => Service.Wired(Interface.Static)?.Hide()));
        Vrbl.Set(Value.YesNo, Vrbl.YesNoNull);
        if (_fonScr.Node.GetComponent<AspectRatioFitter>() is { } fitter)
            fitter.Enabled = true;
        _crntDialog = block;
        JumpIndex = 0;
        NextPhrase();
    }

    public void NextPhrase()
    {
        if (_closing)
            return;
        var phrases = _crntDialog.Phrases;
        for (var guard = 0; guard <= phrases.Count + 1; guard++)
        {
            _textCentre.Node.SetActive(false);
            _crntPhrase ??= phrases.Count > 0 ? phrases[0] : null;
            if (_crntPhrase == null || (_crntPhrase.CloseDialog && _crntText.Length > 0))
            {
                CloseDiaolg();
                return;
            }
            if (JumpIndex < 0 || JumpIndex >= phrases.Count)
            {
                Log.Warning($"dialog {_crntDialog.Name}: no phrase {JumpIndex}");
                CloseDiaolg();
                return;
            }
            var phrase = phrases[JumpIndex];
            _crntPhrase = phrase;
            _crntText = phrase.Text(SS.sv.Lang);
            TextArea(phrase);
            JumpIndex = phrase.JumpNextIndex;
            if (phrase.VrblEdit != null)
                foreach (var e in phrase.VrblEdit)
                    _buferEdit.Add(new Edit(e.Get, e.Set));
            if (phrase.VrblIf != null)
            {
                // Conditions see the values as the block found them: edits wait for the close.
                var hit = phrase.VrblIf.FirstOrDefault(c => c.VrblEdit.All(v => Vrbl.Get(v.Get) == v.Set));
                if (hit != null)
                    JumpIndex = hit.JumpNextIndex;
            }
            if (phrase.SkipPhrase)
                continue;
            ShowPhrase(phrase);
            return;
        }
        Log.Warning($"dialog {_crntDialog.Name}: skipped phrases loop");
        CloseDiaolg();
    }

    private void TextArea(PhraseList phrase)
    {
        Runtime.Tweens.Kill(_textBox);
        if (string.IsNullOrWhiteSpace(_crntText))
        {
            var box = _textBox;
            box.FadeTo(0, TextFade).OnComplete(() => box.Node.SetActive(false));
            return;
        }
        if (phrase.Fon == DialogSprites.BlackImg)
        {
            _showBlackImg = true;
            return;
        }
        _showBlackImg = false;
        _textBox.Node.SetActive(true);
        _textBox.FadeTo(1, TextFade);
    }

    private void ShowPhrase(PhraseList phrase)
    {
        if (_showBlackImg)
        {
            _textCentre.Node.SetActive(true);
            Runtime.Tweens.Kill(_textBox);
            _textBox.Alpha = 0;
            _textWriter.AddWriter(_textCentre, _crntText);
        }
        else
            _textWriter.AddWriter(_text, _crntText);
        Menu();
        _fonScr.Show(phrase.Fon);
        Portraits(phrase);
    }

    private void Menu()
    {
        foreach (var old in _contentMenu.Children.ToArray())
        {
            Objects.Destroy(old);
            old.SetActive(false);
        }
        _bttnNext.Interactable = true;
        var menu = _crntPhrase?.Menu;
        if (menu is not { Count: > 1 })
            return;
        _bttnNext.Interactable = false;
        foreach (var entry in menu)
        {
            var button = Objects.Instantiate(_menuBttn, _contentMenu);
            button.SetActive(true);
            var mb = button.GetComponent<MenuBuilder>()!;
            mb.DialogTablo = this;
            mb.JumpNext = entry.JumpNextIndex;
            mb.Text.Value = LaungeSystem.Pick(entry.ChoiceRus, entry.ChoiceEng, entry.ChoicePor, entry.ChoiceSpa);
            mb._button.OnClick += mb.ButtonClick;
        }
    }

    private void Portraits(PhraseList phrase)
    {
        _name.Value = "";
        _leftActive.SetActive(false);
        _rightActive.SetActive(false);
        var slots = _contentChar.Children;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].GetComponent<SpriteCharacter>()!;
            if (i >= phrase.ActiveChars.Count)
            {
                slot.Leave();
                continue;
            }
            var active = phrase.ActiveChars[i];
            CharactersList? who = null;
            if (active.IndexChar >= 0 && active.IndexChar < _crntDialog.Characters.Count)
                CharacterManeger.CharDict.TryGetValue(_crntDialog.Characters[active.IndexChar], out who);
            if (who != null && active.SpeekChar)
                _name.Value = who.Name(SS.sv.Lang);
            var hasPortrait = who != null && who.Sprite.Length > 0;
            slot.Node.SetActive(hasPortrait);
            if (!hasPortrait)
                continue;
            slot.Speak(who!.Sprite, active.SpeekChar);
            if (active.SpeekChar)
                (i is 1 or 2 ? _rightActive : _leftActive).SetActive(true);
        }
        _nameBox.SetActive(_name.Value.Length > 0);
    }

    /// <summary>The first tap completes the typing, the next one moves on.</summary>
    public void BttnClickNextPhrase()
    {
        if (_closing)
            return;
        var whole = _crntText.Replace('/', ' ');
        if (_text.Value == whole || _textCentre.Node.ActiveSelf)
        {
            NextPhrase();
            return;
        }
        _textWriter.AddWriter(null, "");
        _text.Value = whole;
        Menu();
    }

    public void Choose(int jump)
    {
        foreach (var old in _contentMenu.Children.ToArray())
        {
            Objects.Destroy(old);
            old.SetActive(false);
        }
        JumpIndex = jump;
        NextPhrase();
    }

    /// <summary>The skip control: the block counts as completed and the board closes at once.</summary>
    public void Esc()
    {
        if (_closing)
            return;
        if (!_isNotice)
            Dialog.MarkComplite(_crntDialog.Name);
        CloseDiaolg();
    }

    private void CloseDiaolg()
    {
        if (_closing)
            return;
        _closing = true;
        Dialog.DialogNotReplay = "";
        foreach (var e in _buferEdit)
            Vrbl.Set(e.value, e.crnt);
        _buferEdit.Clear();
        if (!_isNotice && _crntPhrase is { CompliteDialog: true })
            Dialog.MarkComplite(_crntDialog.Name);
        _textWriter.AddWriter(null, "");
        _fonScr.Hide();
        var group = Node.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.FadeTo(0, CloseFade).OnComplete(() =>
        {
            Service.Wired(Interface.Static)?.Show();
            Objects.Destroy(Node);
        });
        _bttnNext.Interactable = false;
        Service.Wired(LocMng.Show)?.Invoke();
        if (Close.Remove(_crntDialog.Name, out var callbacks))
            Pick(callbacks, Vrbl.Get(Value.YesNo))?.Invoke();
    }

    /// <summary>Which continuation a YesNo value runs.</summary>
    public static DelegateVoid? Pick(CloseDel c, string yesNo) => yesNo switch
    {
        Vrbl.YesNoNull => c._1,
        Vrbl.YesNoYes => c.Yes ?? c._1,
        Vrbl.YesNoNo => c.No,
        Vrbl.YesNoFour => c._4,
        Vrbl.YesNoFive => c._5,
        _ => null,
    };

    internal static void ResetStatics()
    {
        Close = new Dictionary<string, CloseDel>(StringComparer.Ordinal);
        _boards.Clear();
    }
}
