/*
 * Plays the memory game the way a script does, through text commands, and judges it by exit codes,
 * the printed log, the energy left and the cards still listed. Run sends lines through one Player,
 * and Table reads back which cards carry which face, so the tests can choose matching or wrong
 * pairs without touching game objects. Host and player live as long as one test case.
 */
using System.Text.RegularExpressions;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.State;
using Zmej.Tests.Game.Story;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The memory game played from a script by real taps, the pairs read off the printed tree.</summary>
public sealed class MemoryScriptTests : IDisposable
{
    private readonly TestHost _t = new TestHost(new GameOptions { Seed = 5 }).Boot();

    // One log for every run: a continuation prints into the output of the run that launched the game.
    private readonly Player _p;

    /// <summary>
    /// The player wraps the host, so it is made here, after the field initialiser has booted it.
    /// </summary>
    public MemoryScriptTests() => _p = new Player(_t);

    public void Dispose() => _t.Dispose();

    private (int Code, string Output) Run(params string[] lines) => _p.Try(lines);

    /// <summary>
    /// Maps each face to the names of the cards that carry it; those names are what the tap command
    /// takes.
    /// </summary>
    private Dictionary<string, List<string>> Table() => _p.Table();

    [Theory]
    [InlineData("_4x4", 16)]
    [InlineData("_6x4", 24)]
    public void A_place_search_is_won_by_tapping_every_pair(string size, int cards)
    {
        var (code, output) = Run("set Energe 100", "launch memory Поиск " + size, "wait 0.7");
        Assert.Equal(0, code);
        var table = Table();
        Assert.Equal(cards, table.Values.Sum(v => v.Count));

        // A wrong pair first, a card tapped twice, and a third card while a pair is shown: none of it counts.
        var faces = table.Keys.ToList();
        // The three cards come from three different faces, so x and y can never match. The 0.6 s
        // wait outlasts the half second a wrong pair is shown, and the card count must then be
        // unchanged.
        var (x, y, z) = (table[faces[0]][0], table[faces[1]][0], table[faces[2]][0]);
        (code, output) = Run("tap " + x, "tap-if " + x, "tap " + y, "tap " + z, "wait 0.6");
        Assert.Equal(0, code);
        Assert.Equal(cards, Table().Values.Sum(v => v.Count));

        // Taking only c[0] and c[1] relies on each face lying on exactly two cards. The last wait
        // gives the closing screen time to print its result.
        var taps = table.Values.SelectMany(c => Player.Turn(c[0], c[1])).Append("wait 1").ToArray();
        (code, output) = Run(taps);
        Assert.Equal(0, code);
        Assert.Equal(1, Regex.Count(output, "result: win"));
        Assert.DoesNotContain("result: loss", output);
        Assert.Equal(50, SS.sv.Energe);
        Assert.Empty(Table());
    }

    /// <summary>
    /// Ирбис is equipped because the launcher accepts it even for _6x4, where Импульс is refused.
    /// The final 30 is 100 less the 70 an artefact search costs.
    /// </summary>
    [Theory]
    [InlineData("_4x4")]
    [InlineData("_5x4")]
    [InlineData("_6x4")]
    [InlineData("_6x4_veles")]
    public void An_artefact_search_of_each_size_is_won_against_its_clock_by_the_story_player(string size)
    {
        var (code, _) = Run("set Detector Ирбис", "launch memory Артефакты " + size);
        Assert.Equal(0, code);
        _p.Answer();
        _p.Memory();
        Assert.Equal(1, Regex.Count(_p.Log, "result: win"));
        Assert.DoesNotContain("result: loss", _p.Log);
        Assert.Equal(30, SS.sv.Energe);
    }

    /// <summary>
    /// The first run walks through the question and checks the deal. A _5x4 table has 41 seconds,
    /// some already gone by then, so 40 more bring it to its end; tap-if lets the script go on with
    /// code 0 when the card can no longer be tapped.
    /// </summary>
    [Fact]
    public void An_artefact_search_left_alone_is_lost_once_and_a_card_tapped_while_it_closes_is_refused_quietly()
    {
        var (code, output) = Run("set Detector Импульс", "launch memory Артефакты _5x4", "wait 2",
            "tap _bttnNext", "wait 2", "tap _bttnNext", "wait 2", "tap-if _bttnNext", "wait 2", "choose 1", "wait 2", "talk", "wait 1.5");
        Assert.Equal(0, code);
        Assert.Equal(30, SS.sv.Energe);
        Assert.Equal(20, Table().Values.Sum(v => v.Count));
        (code, output) = Run("wait 40", "tap-if Card1", "wait 1", "tap-if Card1", "wait 5");
        Assert.Equal(0, code);
        Assert.Equal(1, Regex.Count(output, "result: loss"));
        Assert.DoesNotContain("result: win", output);
    }

    /// <summary>
    /// The last row passes a bare number: .NET enum parsing accepts any integer text, so 9 has to
    /// be turned down as an undefined size.
    /// </summary>
    [Theory]
    [InlineData("launch memory")]
    [InlineData("launch memory Поиск")]
    [InlineData("launch memory Search _4x4")]
    [InlineData("launch memory Поиск _7x4")]
    [InlineData("launch memory Поиск 9")]
    public void A_launch_without_a_known_set_and_size_fails_and_names_them(string line)
    {
        var (code, output) = Run(line);
        Assert.Equal(1, code);
        Assert.Contains("error: launch memory: needs an icon set (Артефакты, Поиск) and a size (_4x4, _5x4, _6x4, _6x4_veles), then a background if any", output);
    }

    [Fact]
    public void Too_little_energy_prints_the_loss_and_takes_nothing()
    {
        // The talk command closes the energy notice, and only then does the loss continuation
        // print.
        var (code, output) = Run("set Energe 40", "launch memory Поиск _4x4", "wait 1", "talk", "wait 1");
        Assert.Equal(0, code);
        Assert.Contains("result: loss", output);
        Assert.Equal(40, SS.sv.Energe);
        Assert.Empty(Table());
    }
}
