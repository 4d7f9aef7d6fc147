using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Dialogs;

/// <summary>
/// The dialog board: draws one block (or one notice) over the location screen as its
/// <see cref="DialogRunner"/> plays it (typing, portraits, tints, the menu), then applies the
/// ending the runner gives: the edits, the completion mark, the fade and the continuation.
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

    private DialogRunner _runner = new(new DialogData());
    private bool _showBlackImg;
    private string? _nextFon;
    private TextWriter _textWriter = null!;
    private bool _isNotice;
    private bool _closing;

    /// <summary>The conversation this board draws.</summary>
    public DialogRunner Runner => _runner;
    public DialogData CrntDialog => _runner.Block;
    public PhraseList? CrntPhrase => _runner.Phrase;
    public int JumpIndex => _runner.JumpIndex;
    public bool IsClosing => _closing;
    public bool IsNotice => _isNotice;

    /// <summary>The board that keys and the script's talk command act on.</summary>
    public static DialogTablo? Top => _boards.LastOrDefault(b => b.IsAlive && !b._closing);

    /// <summary>True while any board is on screen, closing ones included.</summary>
    public static bool AnyOpen => _boards.Any(b => b.IsAlive);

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
        _nextHint.SetActive(!_closing && _bttnNext.Interactable && !_textWriter.Writing && _runner.Text.Length > 0);
    }

    public void ShowSprite(DialogData block, bool hideInterface)
    {
        Service.Wired(LocMng.Hide)?.Invoke();
        if (hideInterface && Interface.Static != null)
            StartCoroutine(Delay.Action(HideInterfaceAfter, () => Service.Wired(Interface.Static)?.Hide()));
        Vrbl.Set(Value.YesNo, Vrbl.YesNoNull);
        if (_fonScr.Node.GetComponent<AspectRatioFitter>() is { } fitter)
            fitter.Enabled = true;
        _runner = new DialogRunner(block, _isNotice);
        _runner.Entered += TextArea;
        // A skip passes several phrases at once: the last picture among them is the one to show.
        _runner.Shown += p => _nextFon = p.Fon ?? _nextFon;
        _textCentre.Node.SetActive(false);
        _runner.Start();
        Draw();
    }

    /// <summary>The next button's second tap: the runner moves on and the board follows.</summary>
    public void NextPhrase()
    {
        if (_closing || _runner.AsksChoice)
            return;
        _textCentre.Node.SetActive(false);
        _runner.Next();
        Draw();
    }

    /// <summary>Draws what the runner now says: the phrase on show, or the close.</summary>
    private void Draw()
    {
        if (_runner.Ending is { } ending)
            CloseDiaolg(ending);
        else if (_runner.Phrase is { } phrase)
            ShowPhrase(phrase);
    }

    private void TextArea(PhraseList phrase)
    {
        Runtime.Tweens.Kill(_textBox);
        if (string.IsNullOrWhiteSpace(_runner.Text))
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
            _textWriter.AddWriter(_textCentre, _runner.Text);
        }
        else
            _textWriter.AddWriter(_text, _runner.Text);
        Menu();
        _fonScr.Show(_nextFon);
        _nextFon = null;
        Portraits(phrase);
    }

    private void Menu()
    {
        ClearMenu();
        _bttnNext.Interactable = !_runner.AsksChoice;
        // A question is answered, never skipped: the skip control steps aside while one waits.
        _bttnSkip.Node.SetActive(!_runner.AsksChoice);
        foreach (var entry in _runner.Choices)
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

    private void ClearMenu()
    {
        foreach (var old in _contentMenu.Children.ToArray())
        {
            Objects.Destroy(old);
            old.SetActive(false);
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
            if (active.IndexChar >= 0 && active.IndexChar < _runner.Block.Characters.Count)
                CharacterManeger.CharDict.TryGetValue(_runner.Block.Characters[active.IndexChar], out who);
            if (who != null && active.SpeekChar)
                _name.Value = who.Name(SS.sv.Lang);
            var portrait = who?.Portrait(SS.sv.OpenMemories) ?? "";
            slot.Node.SetActive(portrait.Length > 0);
            if (portrait.Length == 0)
                continue;
            slot.Speak(portrait, active.SpeekChar);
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
        if (!_textWriter.Writing || _textCentre.Node.ActiveSelf)
        {
            NextPhrase();
            return;
        }
        CompleteText();
        Menu();
    }

    private string Whole => TextWriter.WithoutPauses(_runner.Text);

    /// <summary>Stops the typing and puts the whole text into the field in use.</summary>
    private void CompleteText()
    {
        _textWriter.AddWriter(null, "");
        (_textCentre.Node.ActiveSelf ? _textCentre : _text).Value = Whole;
    }

    /// <summary>A choice button: the menu goes and the flow follows the choice.</summary>
    public void Choose(int jump)
    {
        if (_closing || !_runner.AsksChoice)
            return;
        ClearMenu();
        _textCentre.Node.SetActive(false);
        _runner.Jump(jump);
        Draw();
    }

    /// <summary>
    /// The skip control: the conversation runs on to its end, or to the next question, which
    /// then waits with its text in full. A question on show is never skipped or answered.
    /// </summary>
    public void Esc()
    {
        if (_closing)
            return;
        if (_runner.AsksChoice)
        {
            CompleteText();
            return;
        }
        _textCentre.Node.SetActive(false);
        _runner.Skip();
        Draw();
        if (!_closing)
            CompleteText();
    }

    private void CloseDiaolg(DialogEnding ending)
    {
        if (_closing)
            return;
        _closing = true;
        Dialog.DialogNotReplay = "";
        foreach (var e in ending.Edits)
            Vrbl.Set(e.value, e.crnt);
        if (ending.Complete)
            Dialog.MarkComplite(_runner.Block.Name);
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
        _bttnSkip.Interactable = false;
        Service.Wired(LocMng.Show)?.Invoke();
        ending.Continuation?.Invoke();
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
