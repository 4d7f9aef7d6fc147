/*
 * Checks the authored match-3 board and proves that Match3Checks.Faults notices bad ones. The
 * first test runs the check on Match3Content.Current, then looks for each picture and sound on
 * disk and adds the missing ones to the same fault list. The theory starts from a small sound
 * board, breaks one thing chosen by a keyword and expects a matching message.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Minigames.Match3;

namespace Zmej.Tests.Game.Content;

public sealed class Match3ContentTests : IDisposable
{
    public Match3ContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void The_authored_board_is_sound_and_its_pictures_and_sounds_exist()
    {
        var c = Match3Content.Current;
        var faults = Match3Checks.Faults(c).ToList();
        var root = Zmej.Engine.Assets.AssetRegistry.FindRoot();
        var art = new[] { Match3Screen.BackgroundSprite, Match3Screen.FrameSprite, Match3Screen.CellSprite, Match3Screen.HoleSprite, Match3Screen.BurstSprite,
            Match3Screen.PanelSprite, Match3Screen.BarFrameSprite, Match3Screen.SlotSprite, Match3Screen.InfoSprite }.Concat(c.pieces);
        // Missing files join the board's faults, so one failed run names them all.
        faults.AddRange(art.Where(a => !File.Exists(Path.Combine(root, "art", a + ".svg"))).Select(a => $"no picture {a}"));
        var sounds = new[] { Match3Screen.MatchClip, Match3Screen.BigMatchClip, Match3.SwapClip };
        faults.AddRange(sounds.Where(s => !File.Exists(Path.Combine(root, "audio", s + ".json"))).Select(s => $"no sound {s}"));
        Assert.Empty(faults);
        // The comparison is ordered: the pools must be listed as ranks 1, 2, 3, with none missing
        // or repeated.
        Assert.Equal(new[] { 1, 2, 3 }, c.Pools.Select(p => p.Rang));
    }

    public static TheoryData<string, string> Faulty => new()
    {
        { "kinds", "7 piece kinds" },
        { "row", "layout row 2 has 3 cells" },
        { "unknown", "which the item catalogue does not know" },
        { "cheap", "no more than rank 1 finds" },
        { "bar", "does not rise" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_board_the_rules_cannot_play_or_pools_out_of_balance_are_named(string fault, string message)
    {
        // A minimal sound board of 4 by 3 cells, five pieces and two pools with a rising bar. It
        // is built afresh for each case, so one break cannot leak into the next.
        var c = new Match3Content
        {
            width = 4,
            height = 3,
            boardLayout = ArrayLayout.FromText("....", "....", "...."),
            pieces = Enumerable.Range(1, 5).Select(i => "p" + i).ToList(),
            Pools = new()
            {
                new() { Rang = 1, Refill = new() { ItemEnum.Заряд }, Bar = 0.25f },
                new() { Rang = 2, Refill = new() { ItemEnum.Гавий }, Bar = 0.5f },
            },
        };
        // The base must have no faults, or the message expected below might come from it rather
        // than from the break.
        Assert.Empty(Match3Checks.Faults(c));
        switch (fault)
        {
            // Five kinds plus two make the 7 in the message.
            case "kinds": c.pieces.AddRange(new[] { "p6", "p7" }); break;
            // Rows count from zero in the message, so the short third row is reported as row 2.
            case "row": c.boardLayout = ArrayLayout.FromText("....", "....", "..."); break;
            case "unknown": c.Pools[1].Refill.Add(ItemEnum.Null); break;
            case "cheap": c.Pools[1].Refill.Add(ItemEnum.Болт); break;
            // 0.2 is below the first pool's 0.25, so the bar falls from rank 1 to rank 2.
            case "bar": c.Pools[1].Bar = 0.2f; break;
        }
        Assert.Contains(Match3Checks.Faults(c), f => f.Contains(message));
    }
}
