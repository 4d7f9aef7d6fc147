/*
 * Drives a booted game with script lines and checks the exit code, the output and the game state
 * they leave. Conversations are put into the static dialog dictionary, opened through the static
 * delegates on Dialog, and then played by the talk and choose lines. State carries over between
 * Run calls on one host, so a later run goes on from where the earlier one stopped.
 */
using Zmej.Game;
using static Zmej.Tests.Game.Dialogs.DialogFixtures;
using Zmej.Game.Dialogs;
using Zmej.Game.Missions;
using Zmej.Game.Economy;

namespace Zmej.Tests.Game;

/// <summary>Script commands that play the running game: conversations, missions, items, the network.</summary>
public sealed class ScriptGameCommandTests : IDisposable
{
    /// <summary>
    /// English fixes the labels "Yes" and "No" that the expected output quotes. The test framework
    /// builds the class anew for each test, so each one boots its own host.
    /// </summary>
    private readonly TestHost _t = new TestHost(setup: p => p.SystemLanguage = "en").Boot();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Registers a dialog under its own name, which must happen before a Build call asks for that
    /// name. The indexer replaces an entry already there instead of throwing.
    /// </summary>
    private static void Author(DialogData b) => Dialog.DictDialog[b.Name] = new DialogDataAndCheck { DialogData = b };

    [Fact]
    public void Talk_with_no_board_open_does_nothing()
    {
        var (code, output) = _t.Run("talk", "talk");
        Assert.Equal(0, code);
        Assert.DoesNotContain("error", output);
    }

    [Fact]
    public void Talk_plays_every_board_the_continuations_open_and_stops_at_a_question()
    {
        Author(Plain("Первый"));
        Author(Question("Второй"));
        var ran = new List<string>();
        // The second board is opened by the first one's continuation, so a single talk has to play
        // the first to its end, run the callback and halt at the question.
        Dialog.BuildWithDic!("Первый", () => Dialog.BuildYesNo!("Второй", () => ran.Add("yes"), () => ran.Add("no")));
        var (code, output) = _t.Run("talk");
        Assert.Equal(0, code);
        Assert.Equal("Второй", DialogTablo.Top!.CrntDialog.Name);
        Assert.Contains("menu: Второй", output);
        // A menu line holds the number, the label and the answer it gives; choose accepts the
        // number or the answer.
        Assert.Contains("  2 \"No\" -> no(3)", output);
        (code, output) = _t.Run("choose no", "talk");
        Assert.Equal(0, code);
        Assert.Equal(new[] { "no" }, ran);
        Assert.False(DialogTablo.AnyOpen); // talk waits out the last fade
    }

    [Theory]
    [InlineData("choose yes", "yes")]
    [InlineData("choose 1", "yes")]
    [InlineData("choose no", "no")]
    [InlineData("choose 2", "no")]
    public void Choose_picks_a_choice_by_number_or_by_the_answer_it_gives(string line, string expected)
    {
        var b = Question();
        Author(b);
        var ran = new List<string>();
        Dialog.BuildYesNo!(b.Name, () => ran.Add("yes"), () => ran.Add("no"));
        Assert.Equal(0, _t.Run("talk", line, "talk").Code);
        Assert.Equal(new[] { expected }, ran);
    }

    [Fact]
    public void Choose_by_answer_finds_it_wherever_it_stands_and_refuses_an_answer_no_choice_gives()
    {
        var b = Question();
        b.Phrases[2].Menu!.Reverse(); // "No" first: yes is found by its answer, not its place
        Author(b);
        var ran = new List<string>();
        Dialog.BuildYesNo!(b.Name, () => ran.Add("yes"), () => ran.Add("no"));
        Assert.Equal(0, _t.Run("talk", "choose yes").Code);
        // The yes choice now stands second, yet its phrase is the one on the board, compared as
        // the same instance.
        Assert.Same(b.Phrases[3], DialogTablo.Top!.CrntPhrase);
        var plain = Question("Вопрос");
        plain.Phrases[4].VrblEdit = null; // the no-ending forgets to answer: the skipped phrase's yes stands
        Author(plain);
        // Plays out the board still open from the first half, so the next one starts alone.
        _t.Run("talk");
        Dialog.Build!("Вопрос");
        var (code, output) = _t.Run("talk", "choose no");
        Assert.Equal(1, code);
        // Both choices now report yes(2), so "no" matches neither, and the error lists each choice
        // with its answer.
        Assert.Contains("error: choose: no choice answers no: 1 \"Yes\" -> yes(2), 2 \"No\" -> yes(2)", output);
    }

    [Fact]
    public void Mission_next_and_complete_go_through_the_missions_service()
    {
        var (code, output) = _t.Run("mission add ВыходаНет", "mission next ВыходаНет", "mission next ВыходаНет");
        Assert.Equal(0, code);
        // An added mission starts at step 0, so two next lines bring it to step 2.
        Assert.True(MissionManager.CrntStep!(Mission.ВыходаНет, 2));
        _t.Run("mission complete ВыходаНет");
        Assert.True(MissionManager.IsComplite!(Mission.ВыходаНет));
        (code, output) = _t.Run("mission next ВыходаНет");
        Assert.Equal(1, code);
        Assert.Contains("error: mission: ВыходаНет is not under way", output);
    }

    [Fact]
    public void Take_removes_what_the_hero_carries_and_refuses_more()
    {
        // Three given less two taken leaves one: the check for 1 holds and the check for 2 does
        // not.
        Assert.Equal(0, _t.Run("give Аптечка 3", "take Аптечка 2").Code);
        Assert.True(Inventory.ContainsCound!(ItemEnum.Аптечка, 1));
        Assert.False(Inventory.ContainsCound!(ItemEnum.Аптечка, 2));
        var (code, output) = _t.Run("take Аптечка 2");
        Assert.Equal(1, code);
        // The refused take removes nothing, which is why the next line can still take the last
        // one.
        Assert.Contains("error: take: the hero carries 1 of Аптечка, not 2", output);
        // Without a count, take removes one.
        Assert.Equal(0, _t.Run("take Аптечка").Code);
        Assert.False(Inventory.Contains!(ItemEnum.Аптечка));
    }

    [Fact]
    public void Offline_and_online_switch_the_network_the_game_sees()
    {
        _t.Run("offline");
        Assert.False(_t.Host.Runtime.Platform.IsNetworkReachable);
        _t.Run("online");
        Assert.True(_t.Host.Runtime.Platform.IsNetworkReachable);
    }
}
