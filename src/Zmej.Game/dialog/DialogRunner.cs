using Zmej.Engine;
using Zmej.Game.State;

namespace Zmej.Game.Dialogs;

/// <summary>
/// One conversation as logic, with no window: the phrase on show, its choices, where the flow
/// goes next, the variable edits waiting for the close, and how the block ended. The dialog
/// board draws what this says; a test can play any block through it on its own.
/// </summary>
public sealed class DialogRunner
{
    public readonly record struct Edit(Value value, string crnt);

    private static readonly IReadOnlyList<MenuList> NoChoices = Array.Empty<MenuList>();

    private readonly Func<Value, string> _read;
    private readonly Func<lng> _lang;
    private readonly Func<string, DialogTablo.CloseDel?> _takeContinuation;
    private readonly List<Edit> _buferEdit = new();
    private IReadOnlyList<MenuList> _choices = NoChoices;
    private string _crntText = "";
    private bool _skipped;

    /// <param name="read">The variables as the block finds them (the live map by default).</param>
    /// <param name="lang">The language whose texts count (the saved one by default).</param>
    /// <param name="continuations">Takes the continuations registered under a name, at the close (the board's map by default).</param>
    public DialogRunner(DialogData block, bool isNotice = false, Func<Value, string>? read = null,
        Func<lng>? lang = null, Func<string, DialogTablo.CloseDel?>? continuations = null)
    {
        Block = block;
        IsNotice = isNotice;
        _read = read ?? Vrbl.Get;
        _lang = lang ?? (() => SS.sv.Lang);
        _takeContinuation = continuations ?? (name => DialogTablo.Close.Remove(name, out var c) ? c : null);
    }

    public DialogData Block { get; }
    public bool IsNotice { get; }

    /// <summary>The phrase on show (none before the first).</summary>
    public PhraseList? Phrase { get; private set; }

    /// <summary>Where <see cref="Phrase"/> stands in the block; -1 before the first.</summary>
    public int PhraseIndex { get; private set; } = -1;

    /// <summary>The phrase to show next.</summary>
    public int JumpIndex { get; private set; }

    /// <summary>The current phrase's text in the current language.</summary>
    public string Text => _crntText;

    /// <summary>The question waiting for an answer: the current phrase's menu when it has more than one entry.</summary>
    public IReadOnlyList<MenuList> Choices => _choices;

    public bool AsksChoice => _choices.Count > 0;

    /// <summary>Edits buffered so far, applied only when the block closes.</summary>
    public IReadOnlyList<Edit> BufferedEdits => _buferEdit;

    /// <summary>Set once the block has closed.</summary>
    public DialogEnding? Ending { get; private set; }

    public bool IsOver => Ending != null;

    /// <summary>True when some phrase of the block asks a question.</summary>
    public bool HasQuestion => Block.Phrases.Any(p => p.Menu is { Count: > 1 });

    /// <summary>Every phrase the flow takes as current, shown or skipped, in order (the board's text area follows each one).</summary>
    public event Action<PhraseList>? Entered;

    /// <summary>Every phrase put on show, in order; a skip to a question shows those on the way at once.</summary>
    public event Action<PhraseList>? Shown;

    /// <summary>Shows the first phrase.</summary>
    public void Start()
    {
        JumpIndex = 0;
        Advance();
    }

    /// <summary>A tap past the current phrase; refused while a question waits.</summary>
    public void Next()
    {
        if (IsOver || AsksChoice)
            return;
        Advance();
    }

    /// <summary>Answers the waiting question with its <paramref name="choice"/>-th entry (from 0).</summary>
    public void Choose(int choice)
    {
        if (IsOver || choice < 0 || choice >= _choices.Count)
            return;
        Jump(_choices[choice].JumpNextIndex);
    }

    /// <summary>A choice button leads to its phrase; the current phrase still closes the block if it says so.</summary>
    public void Jump(int jumpNext)
    {
        if (IsOver || !AsksChoice)
            return;
        _choices = NoChoices;
        JumpIndex = jumpNext;
        Advance();
    }

    /// <summary>
    /// The skip control: plays on as taps would, but stops at a question, which the player
    /// answers himself. A block without a question counts as completed when skipped to its end;
    /// one with a question ends as its answer says.
    /// </summary>
    public void Skip()
    {
        if (IsOver || AsksChoice)
            return;
        _skipped = true;
        for (var taps = 0; taps <= Block.Phrases.Count + 1; taps++)
        {
            Advance();
            if (IsOver || AsksChoice)
                return;
        }
        Log.Warning($"dialog {Block.Name}: its phrases go round without an end");
        Finish();
    }

    /// <summary>A copy of this conversation that no continuation hears of, to look ahead.</summary>
    public DialogRunner Fork()
    {
        var copy = new DialogRunner(Block, IsNotice, _read, _lang, _ => null)
        {
            Phrase = Phrase,
            PhraseIndex = PhraseIndex,
            JumpIndex = JumpIndex,
            Ending = Ending,
            _choices = _choices,
            _crntText = _crntText,
            _skipped = _skipped,
        };
        copy._buferEdit.AddRange(_buferEdit);
        return copy;
    }

    /// <summary>
    /// The answer (YesNo) the conversation ends on if the player picks <paramref name="choice"/>
    /// and taps on; null when another question comes first or the phrases go round for ever.
    /// </summary>
    public string? AnswerOf(int choice)
    {
        var ahead = Fork();
        ahead.Choose(choice);
        for (var taps = 0; !ahead.IsOver && !ahead.AsksChoice && taps <= Block.Phrases.Count + 1; taps++)
            ahead.Next();
        return ahead.Ending?.Answer;
    }

    private void Advance()
    {
        var phrases = Block.Phrases;
        for (var guard = 0; guard <= phrases.Count + 1; guard++)
        {
            // Before the first phrase, phrase 0 stands in for the close test only.
            var current = Phrase ?? (phrases.Count > 0 ? phrases[0] : null);
            if (current == null || (current.CloseDialog && _crntText.Length > 0))
            {
                Phrase = current;
                Finish();
                return;
            }
            Phrase = current;
            if (JumpIndex < 0 || JumpIndex >= phrases.Count)
            {
                Log.Warning($"dialog {Block.Name}: no phrase {JumpIndex}");
                Finish();
                return;
            }
            var phrase = phrases[JumpIndex];
            Phrase = phrase;
            PhraseIndex = JumpIndex;
            _crntText = phrase.Text(_lang());
            Entered?.Invoke(phrase);
            JumpIndex = phrase.JumpNextIndex;
            if (phrase.VrblEdit != null)
                foreach (var e in phrase.VrblEdit)
                    _buferEdit.Add(new Edit(e.Get, e.Set));
            if (phrase.VrblIf != null)
            {
                // Conditions see the values as the block found them: edits wait for the close.
                var hit = phrase.VrblIf.FirstOrDefault(c => c.VrblEdit.All(v => _read(v.Get) == v.Set));
                if (hit != null)
                    JumpIndex = hit.JumpNextIndex;
            }
            if (phrase.SkipPhrase)
                continue;
            _choices = phrase.Menu is { Count: > 1 } menu ? menu : NoChoices;
            Shown?.Invoke(phrase);
            return;
        }
        Log.Warning($"dialog {Block.Name}: skipped phrases loop");
        Finish();
    }

    private void Finish()
    {
        if (IsOver)
            return;
        _choices = NoChoices;
        var edits = _buferEdit.ToList();
        // The answer is YesNo once the edits are applied: the last edit of it wins.
        var answer = _read(Value.YesNo);
        foreach (var e in edits)
            if (e.value == Value.YesNo)
                answer = e.crnt;
        var complete = !IsNotice && (Phrase is { CompliteDialog: true } || (_skipped && !HasQuestion));
        var callbacks = _takeContinuation(Block.Name);
        Ending = new DialogEnding(answer, edits, complete, callbacks == null ? null : DialogTablo.Pick(callbacks, answer));
    }
}
