using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// Plays a dialog block through the conversation runner down every way its menus allow, as a
/// player tapping on would, with no window: each way ends, or is a fault.
/// </summary>
internal static class BlockPlayer
{
    /// <summary>More answers in a row than this is a menu that keeps asking.</summary>
    private const int MaxAnswers = 12;

    /// <summary>One way through a block: the choices taken (from 0), and its ending, or what went wrong.</summary>
    public sealed record Way(IReadOnlyList<int> Choices, DialogEnding? Ending, string? Fault)
    {
        public string Describe() => Choices.Count == 0 ? "tapping on" : "choices " + string.Join(",", Choices.Select(c => c + 1));
    }

    /// <summary>
    /// Every way through <paramref name="block"/> in <paramref name="lang"/>, the block found with
    /// YesNo at "null(1)" as every board starts it.
    /// </summary>
    public static List<Way> Play(DialogData block, lng lang)
    {
        var ways = new List<Way>();
        var start = new DialogRunner(block, read: v => v == Value.YesNo ? Vrbl.YesNoNull : "", lang: () => lang, continuations: _ => null);
        start.Start();
        var work = new Stack<(DialogRunner Runner, List<int> Choices)>();
        work.Push((start, new List<int>()));
        var asked = new HashSet<string>();
        while (work.Count > 0)
        {
            var (r, choices) = work.Pop();
            for (var taps = 0; !r.IsOver && !r.AsksChoice && taps <= block.Phrases.Count + 1; taps++)
                r.Next();
            if (r.Ending is { } ending)
            {
                var closing = r.Phrase is { CloseDialog: true };
                ways.Add(new Way(choices, ending, closing ? null : $"ends at phrase {r.PhraseIndex}, which does not close the block (a jump out of range or skipped phrases that go round)"));
                continue;
            }
            if (!r.AsksChoice)
            {
                ways.Add(new Way(choices, null, $"taps round from phrase {r.PhraseIndex} and never closes"));
                continue;
            }
            // The same question with the same edits behind it plays out the same: once is enough.
            var state = $"{r.PhraseIndex}|{string.Join(";", r.BufferedEdits.Select(e => e.value + "=" + e.crnt))}";
            if (!asked.Add(state))
                continue;
            if (choices.Count >= MaxAnswers)
            {
                ways.Add(new Way(choices, null, $"asks more than {MaxAnswers} questions in a row"));
                continue;
            }
            for (var i = r.Choices.Count - 1; i >= 0; i--)
            {
                var next = r.Fork();
                next.Choose(i);
                work.Push((next, choices.Append(i).ToList()));
            }
        }
        if (ways.Count == 0)
            ways.Add(new Way(Array.Empty<int>(), null, "its questions lead back to themselves and it never closes"));
        return ways;
    }

    /// <summary>The answers (YesNo) a block can end on, in every language.</summary>
    public static HashSet<string> Answers(DialogData block) =>
        Languages.SelectMany(l => Play(block, l)).Where(w => w.Ending != null).Select(w => w.Ending!.Answer).ToHashSet();

    public static readonly lng[] Languages = { lng.rus, lng.eng, lng.por, lng.spa };
}
