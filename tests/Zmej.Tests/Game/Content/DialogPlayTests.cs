/*
 * Plays the authored blocks through BlockPlayer and compares the answers they end on with what
 * their openers can handle. Opened joins the names in the openings file with the keys found by
 * DialogKeyScan, grouped by the kind of call, and the tests use those sets to decide which rule a
 * block must keep. AllWays supplies the ways through the blocks; a way carries either a fault or
 * an ending, and the rule tests look only at endings. Deliberately broken blocks show that the
 * player does report faults.
 */
using Xunit.Abstractions;
using Zmej.Game;
using static Zmej.Tests.Game.Content.DialogKeyScan;
using static Zmej.Tests.Game.Dialogs.DialogFixtures;
using Zmej.Game.Dialogs;
using Zmej.Game.State;
using Zmej.Game.Host;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// Every authored block played through the conversation runner to each of its endings, in each
/// language, with no window; and every key the code or a screen opens resolves to a block.
/// </summary>
public sealed class DialogPlayTests : IDisposable
{
    private readonly ITestOutputHelper _out;

    public DialogPlayTests(ITestOutputHelper output)
    {
        _out = output;
        GameStatics.Reset();
    }

    public void Dispose() => GameStatics.Reset();

    private static List<DialogData> Blocks => CharacterManeger.AuthoredDialogs;

    /// <summary>
    /// Static and lazy because xUnit builds a new instance of the class for each test: the sources
    /// are read once, on first use, and the result is shared.
    /// </summary>
    private static readonly Lazy<(List<Key> Keys, List<string> Unread)> _scan = new(DialogKeyScan.Scan);

    /// <summary>The names opened (or asked about) in a way, from the openings file and from the code and screens.</summary>
    private static HashSet<string> Opened(Opener how)
    {
        // Plain has no list in the openings file, so for it the result holds scanned keys alone.
        var openings = DialogOpenings.Load();
        var listed = how switch
        {
            Opener.YesNo => openings.YesNo,
            Opener.Choice => openings.Choice,
            Opener.Seen => openings.Seen,
            _ => new List<string>(),
        };
        return listed.Concat(_scan.Value.Keys.Where(k => k.How == how).Select(k => k.Name)).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// A lazy sequence: enumerating it plays the blocks again, once per language, so each test that
    /// calls it pays for a full run.
    /// </summary>
    private static IEnumerable<(DialogData Block, lng Lang, BlockPlayer.Way Way)> AllWays() =>
        Blocks.SelectMany(b => BlockPlayer.Languages.SelectMany(l => BlockPlayer.Play(b, l).Select(w => (b, l, w))));

    /// <summary>Small broken blocks, by name: the player must report the fault each one has.</summary>
    private static DialogData BrokenBlock(string name)
    {
        switch (name)
        {
            // Sends the second phrase's jump to index 9, beyond the few phrases of the fixture, to
            // provoke "does not close the block".
            case "ЗаКрай":
                var offEnd = Plain(name);
                offEnd.Phrases[1].JumpNextIndex = 9;
                return offEnd;
            case "ПоКругу":
                var round = Plain(name);
                round.Phrases[2] = P("Back", 0);
                return round;
            case "Переспрос":
                var asks = Question(name);
                asks.Phrases[2].Menu = YesNoMenu(2, 2);
                return asks;
            // Reached by "БезОтвета". With VrblEdit removed from both phrases nothing records the
            // answer, so the block does close, but on "null(1)".
            default:
                var unanswered = Question(name);
                unanswered.Phrases[1].VrblEdit = null;
                unanswered.Phrases[4].VrblEdit = null;
                return unanswered;
        }
    }

    [Theory]
    [InlineData("ЗаКрай", "does not close the block")]
    [InlineData("ПоКругу", "never closes")]
    [InlineData("Переспрос", "never closes")]
    [InlineData("БезОтвета", "ends on null(1)")]
    public void The_player_reports_a_broken_block(string name, string fault)
    {
        // Turns faults and endings into one kind of string, so a single theory can expect either a
        // fault or a wrong answer such as "ends on null(1)".
        var said = BlockPlayer.Play(BrokenBlock(name), lng.eng).Select(w => w.Fault ?? "ends on " + w.Ending!.Answer);
        Assert.Contains(said, s => s.Contains(fault));
    }

    [Fact]
    public void Every_way_through_every_block_ends_on_a_closing_phrase_with_an_offered_answer()
    {
        // The allowed answers come from the YesNo variable's own default definition. Single also
        // fails the test if that variable is missing or defined twice.
        var offered = Vrbl.Defaults().Single(v => v.Name == Value.YesNo).Set;
        var faults = new List<string>();
        foreach (var (b, lang, way) in AllWays())
        {
            if (way.Fault != null)
                faults.Add($"{b.Name} ({lang}, {way.Describe()}): {way.Fault}");
            else if (!offered.Contains(way.Ending!.Answer))
                faults.Add($"{b.Name} ({lang}, {way.Describe()}): ends on YesNo \"{way.Ending.Answer}\", which no opener knows");
        }
        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void Every_key_the_code_or_a_screen_opens_is_an_authored_block()
    {
        var (keys, unread) = _scan.Value;
        // Unresolved calls are only written to the test output. They do not fail the test, so a
        // key passed in a variable has to be checked by hand.
        foreach (var u in unread)
            _out.WriteLine($"not checked (the key is not written there): {u}");
        var authored = Blocks.Select(b => b.Name).ToHashSet(StringComparer.Ordinal);
        Assert.Contains(keys, k => k.Name == Build.StoreNoticeBlock); // the scan does see the code's keys
        var missing = keys.Where(k => !authored.Contains(k.Name)).Select(k => $"{k.Where}: \"{k.Name}\"");
        Assert.Empty(missing);
        // Blocks the story will open but no chapter has written yet: listed, not failed.
        var pending = Opened(Opener.YesNo).Concat(Opened(Opener.Choice)).Concat(Opened(Opener.Seen)).Where(n => !authored.Contains(n)).Distinct();
        // Scanned keys have already been proved authored by the assertion above, so the names
        // printed here come from the openings file.
        _out.WriteLine("pending: " + string.Join(", ", pending));
    }

    [Fact]
    public void Every_block_asked_as_yes_or_no_ends_on_yes_or_no_and_can_end_on_both()
    {
        // Guards against a vacuous pass: with an empty list in the openings file, the checks below
        // would have few blocks or none to look at.
        Assert.NotEmpty(DialogOpenings.Load().YesNo);
        var yesNo = Opened(Opener.YesNo);
        // Ways that end in a fault have no Ending and drop out of this query; the test of every
        // way through every block reports them.
        var faults = AllWays()
            .Where(x => yesNo.Contains(x.Block.Name) && x.Way.Ending is { } e && e.Answer is not (Vrbl.YesNoYes or Vrbl.YesNoNo))
            .Select(x => $"{x.Block.Name} ({x.Lang}, {x.Way.Describe()}): ends on {x.Way.Ending!.Answer}, so neither continuation runs")
            .Distinct();
        Assert.Empty(faults);
        // And each can be answered both ways (the openings file's and the code's alike).
        var oneSided = Blocks.Where(b => yesNo.Contains(b.Name))
            .Select(b => (b.Name, Answers: BlockPlayer.Answers(b)))
            .Where(x => !x.Answers.Contains(Vrbl.YesNoYes) || !x.Answers.Contains(Vrbl.YesNoNo))
            .Select(x => $"{x.Name} ends only on {string.Join(", ", x.Answers)}");
        Assert.Empty(oneSided);
    }

    [Fact]
    public void Every_choice_block_offers_answers_and_a_plain_block_never_ends_on_one_its_opener_ignores()
    {
        // Blocks opened as yes/no or as a choice are held to their own rules. The rest count as
        // plain, including those known only from a completion check.
        var yesNo = Opened(Opener.YesNo);
        var choice = Opened(Opener.Choice);
        var faults = new List<string>();
        foreach (var b in Blocks.Where(b => choice.Contains(b.Name)))
        {
            // Answers is a set, so two menu entries that lead to the same answer count once, and
            // the block still fails as a choice.
            var answers = BlockPlayer.Answers(b);
            if (answers.Count < 2)
                faults.Add($"{b.Name} is a choice but always ends on {string.Join(", ", answers)}");
        }
        // A block opened with one continuation runs it for "null(1)" and "yes(2)" only; any other answer strands the story.
        var one = new DialogTablo.CloseDel { _1 = () => { } };
        // Asks the real Pick which continuation an answer selects when only _1 is set. A null
        // result means that closing the dialog would run nothing.
        faults.AddRange(AllWays()
            .Where(x => !yesNo.Contains(x.Block.Name) && !choice.Contains(x.Block.Name))
            .Where(x => x.Way.Ending is { } e && DialogTablo.Pick(one, e.Answer) == null)
            .Select(x => $"{x.Block.Name} ({x.Way.Describe()}): a plain block ending on {x.Way.Ending!.Answer} runs no continuation"));
        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void Every_block_whose_completion_the_story_asks_about_can_complete()
    {
        var seen = Opened(Opener.Seen);
        // One completing way per language is enough, but a language without any fails the block.
        // Names with no authored block are not looked at here; the key test lists them as pending.
        var never = Blocks.Where(b => seen.Contains(b.Name))
            .Where(b => !BlockPlayer.Languages.All(l => BlockPlayer.Play(b, l).Any(w => w.Ending is { Complete: true })))
            .Select(b => b.Name);
        Assert.Empty(never);
    }

    [Fact]
    public void Skipping_a_block_that_asks_stops_at_its_question_and_completes_nothing()
    {
        var faults = new List<string>();
        foreach (var b in Blocks.Where(b => b.Phrases.Any(p => p.Menu is { Count: > 1 })))
        {
            // The reader returns YesNoNull for YesNo and an empty string for other variables, so
            // the runner sees a question that has not been answered. Only an ending marked
            // Complete is a fault; having no ending at all passes.
            var r = new DialogRunner(b, read: v => v == Value.YesNo ? Vrbl.YesNoNull : "", lang: () => lng.rus, continuations: _ => null);
            r.Start();
            r.Skip();
            if (r.Ending is { Complete: true })
                faults.Add($"{b.Name}: skipped from the start, it completes without its question");
        }
        Assert.Empty(faults);
    }
}
