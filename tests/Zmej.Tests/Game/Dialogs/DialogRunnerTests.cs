using Zmej.Game;
using static Zmej.Tests.Game.Dialogs.DialogFixtures;
using Zmej.Game.Dialogs;
using Zmej.Game.State;
using Zmej.Game.Host;

namespace Zmej.Tests.Game.Dialogs;

/// <summary>The conversation rules, played without a window or a game.</summary>
public sealed class DialogRunnerTests : IDisposable
{
    private readonly List<string> _ran = new();

    public DialogRunnerTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>A runner in English over a block that found YesNo at "null(1)", opened with yes, no and a first callback.</summary>
    private DialogRunner Runner(DialogData block, bool notice = false, string startYesNo = Vrbl.YesNoNull)
    {
        var callbacks = new DialogTablo.CloseDel { _1 = () => _ran.Add("1"), Yes = () => _ran.Add("yes"), No = () => _ran.Add("no") };
        var r = new DialogRunner(block, notice, _ => startYesNo, () => lng.eng, name => name == block.Name ? callbacks : null);
        r.Start();
        return r;
    }

    private static void TapToEnd(DialogRunner r)
    {
        for (var taps = 0; taps < 50 && !r.IsOver && !r.AsksChoice; taps++)
            r.Next();
    }

    [Theory]
    [InlineData(0, Vrbl.YesNoYes, true, "yes")]
    [InlineData(1, Vrbl.YesNoNo, false, "no")]
    public void A_question_ends_on_the_answer_its_choice_leads_to(int choice, string answer, bool complete, string continuation)
    {
        var r = Runner(Question());
        Assert.Equal(0, r.PhraseIndex);
        r.Next();
        Assert.Equal(2, r.PhraseIndex); // the skipped phrase's condition on the starting value sent us on
        Assert.True(r.AsksChoice);
        Assert.Equal(answer, r.AnswerOf(choice));
        Assert.False(r.IsOver); // looking ahead changes nothing
        r.Next();
        Assert.Equal(2, r.PhraseIndex); // a tap cannot answer
        r.Choose(choice);
        TapToEnd(r);
        var end = r.Ending!;
        Assert.Equal((answer, complete), (end.Answer, end.Complete));
        end.Continuation!.Invoke();
        Assert.Equal(new[] { continuation }, _ran);
        // The skipped phrase's edit is applied too, before the later one that wins.
        Assert.Equal(Vrbl.YesNoYes, end.Edits[0].crnt);
    }

    [Fact]
    public void Skip_stops_at_a_question_and_never_answers_it()
    {
        var r = Runner(Question());
        r.Skip();
        Assert.Equal((2, false), (r.PhraseIndex, r.IsOver));
        Assert.True(r.AsksChoice);
        r.Skip();
        Assert.Equal((2, false, true), (r.PhraseIndex, r.IsOver, r.AsksChoice));
        // Answered no, then skipped: the block ends as its no says, still not completed.
        r.Choose(1);
        r.Skip();
        Assert.Equal((Vrbl.YesNoNo, false), (r.Ending!.Answer, r.Ending.Complete));
    }

    [Theory]
    [InlineData(false, 0, true)]  // skipped at once
    [InlineData(false, 2, true)]  // skipped on the last phrase
    [InlineData(true, 0, false)]  // a notice is never completed
    public void Skipping_a_block_without_a_question_completes_it_though_its_end_does_not(bool notice, int tapsFirst, bool complete)
    {
        var r = Runner(Plain(), notice);
        for (var i = 0; i < tapsFirst; i++)
            r.Next();
        r.Skip();
        Assert.Equal((Vrbl.YesNoNull, complete), (r.Ending!.Answer, r.Ending.Complete));
        var tapped = Runner(Plain(), notice);
        TapToEnd(tapped);
        Assert.False(tapped.Ending!.Complete);
    }

    [Fact]
    public void Conditions_read_the_starting_values_not_the_edits_of_the_same_block()
    {
        var b = new DialogData { Name = "Условия", Characters = { Character.Змей } };
        var first = P("Sets yes", 1);
        first.VrblEdit = SetYesNo(Vrbl.YesNoYes);
        b.Phrases.Add(first);
        var test = P("Tests", 2);
        test.VrblIf = new() { IfYesNo(Vrbl.YesNoYes, 3), IfYesNo(Vrbl.YesNoNo, 3) };
        b.Phrases.Add(test);
        b.Phrases.Add(P("Start value kept", 0, close: true));
        b.Phrases.Add(P("Edit seen", 0, close: true));
        var r = Runner(b);
        r.Next();
        r.Next();
        Assert.Equal(2, r.PhraseIndex);
        // Opened while YesNo still said no (as a save could hold it), the second condition holds.
        var started = Runner(b, startYesNo: Vrbl.YesNoNo);
        started.Next();
        started.Next();
        Assert.Equal(3, started.PhraseIndex);
    }

    [Fact]
    public void Skipped_phrases_are_entered_but_never_shown()
    {
        var entered = new List<string>();
        var r = new DialogRunner(Question(), read: _ => Vrbl.YesNoNull, lang: () => lng.eng, continuations: _ => null);
        r.Entered += p => entered.Add(p.TextEng);
        r.Start();
        r.Next();
        Assert.Equal(new[] { "Hello/there", "never shown", "Well?" }, entered);
        Assert.Equal("Well?", r.Text);
    }

    [Fact]
    public void A_choice_on_a_closing_phrase_closes_instead_of_jumping()
    {
        var b = new DialogData { Name = "Закрыть", Characters = { Character.Змей } };
        var ask = P("Ask", 0, close: true);
        ask.Menu = YesNoMenu(1, 1);
        b.Phrases.Add(ask);
        var yes = P("Never reached", 0, close: true, complete: true);
        yes.VrblEdit = SetYesNo(Vrbl.YesNoYes);
        b.Phrases.Add(yes);
        var r = Runner(b);
        Assert.Null(r.AnswerOf(5)); // no such choice: nothing ends
        Assert.Equal(Vrbl.YesNoNull, r.AnswerOf(0));
        r.Choose(0);
        Assert.Equal((0, Vrbl.YesNoNull, false), (r.PhraseIndex, r.Ending!.Answer, r.Ending.Complete));
        r.Ending.Continuation!.Invoke();
        Assert.Equal(new[] { "1" }, _ran);
    }

    [Theory]
    [InlineData(7, false)]   // a jump off the end
    [InlineData(1, true)]    // a skipped phrase that leads to itself
    public void A_broken_flow_closes_with_a_warning(int jump, bool skipLoop)
    {
        var b = new DialogData { Name = "Сломан", Characters = { Character.Змей } };
        b.Phrases.Add(P("Start", 1));
        var p = P("Loop", jump);
        p.SkipPhrase = skipLoop;
        b.Phrases.Add(p);
        var r = Runner(b);
        r.Next();
        if (!skipLoop)
            r.Next();
        Assert.True(r.IsOver);
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains("dialog Сломан"));
    }

    [Fact]
    public void Skip_ends_a_block_whose_phrases_go_round_without_a_close()
    {
        var b = new DialogData { Name = "Круг", Characters = { Character.Змей } };
        b.Phrases.Add(P("A", 1));
        b.Phrases.Add(P("B", 0));
        var r = Runner(b);
        r.Skip();
        Assert.True(r.Ending!.Complete);
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains("without an end"));
    }
}
