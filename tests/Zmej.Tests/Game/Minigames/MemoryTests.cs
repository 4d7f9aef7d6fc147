/*
 * Exercises a running memory game from the deal to the single result it reports, on simulated
 * time. Tests start it with Play or Launch on the harness, turn cards with Tap, Pair, Mismatch and
 * Match, and move the clock with Advance. The pair count, the open face and the turn status are
 * static members of Memorial and MemorialIcon, so they outlive a single game and have to be reset
 * by the next one. Several tests depend on exact timing: a turned pair is shown for half a second,
 * while the clock counts whole seconds.
 */
using Zmej.Engine.Platform;
using Zmej.Game;
using Zmej.Game.Minigames.Memory;
using static Zmej.Game.Minigames.Memory.Memorial.IconEnum;
using static Zmej.Game.Minigames.Memory.Memorial.SizeEnum;
using Zmej.Game.Ui;
using Zmej.Game.Localization;
using Zmej.Game.Dialogs;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The memory game itself: the deal, turning cards, pairs leaving, the clock, the one result.</summary>
public sealed class MemoryTests : IDisposable
{
    private readonly MemoryHarness _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Gives both icon sets the same faces, so a test need not care which set it launches. It
    /// replaces static content, so call it before the launch that should deal from it; with no
    /// arguments both sets are empty.
    /// </summary>
    private static void Faces(params string[] faces) => MemorialIcons.Replace(new MemorialIcons.MemorialFile
    {
        Icons =
        {
            new() { Icons = Артефакты, Sprites = faces.ToList() },
            new() { Icons = Поиск, Sprites = faces.ToList() },
        },
    });

    /// <summary>
    /// PairIcons is the number of pairs still on the table, so 24 cards start at 12. The clock
    /// still shows its full time just after the fade, because it starts with the cards and not with
    /// the screen.
    /// </summary>
    [Theory]
    [InlineData(_4x4, 16, 36)]
    [InlineData(_5x4, 20, 41)]
    [InlineData(_6x4, 24, 61)]
    [InlineData(_6x4_veles, 24, 61)]
    public void Each_table_deals_every_chosen_face_twice_and_sets_its_clock(Memorial.SizeEnum size, int cards, int seconds)
    {
        _m.Launch(Поиск, size);
        _m.Advance(0.1);
        Assert.Empty(_m.Game!.Cards); // nothing is dealt while the screen fades in
        Assert.Equal(seconds.ToString(), _m.Game._timeText.Value);
        _m.Advance(Memorial.FadeSeconds);
        var dealt = _m.Cards;
        Assert.Equal(cards, dealt.Count);
        Assert.Equal(cards / 2f, Memorial.PairIcons);
        Assert.Equal(seconds, _m.Game.TimeLeft);
        var set = MemorialIcons.Content.Icons.Single(i => i.Icons == Поиск).Sprites;
        Assert.All(dealt.GroupBy(c => c.Sprite), g => Assert.Equal(2, g.Count()));
        Assert.All(dealt, c => Assert.Contains(c.Sprite, set));
        // Cards are named Card1, Card2 and so on in dealing order, without gaps; scripts tap them
        // by these names.
        Assert.Equal(Enumerable.Range(1, cards).Select(i => "Card" + i), dealt.Select(c => c.TapName));
    }

    /// <summary>
    /// Checks the layout in the 1920 by 1080 space: the table right of the side panel, each card
    /// inside the table and at least 120 by 120.
    /// </summary>
    [Theory]
    [InlineData(Поиск, _4x4)]
    [InlineData(Артефакты, _5x4)]
    [InlineData(Поиск, _6x4)]
    [InlineData(Артефакты, _6x4_veles)]
    public void Every_card_lies_on_the_table_apart_from_the_others_and_clear_of_the_side_panel(Memorial.IconEnum icons, Memorial.SizeEnum size)
    {
        var game = _m.Play(icons, size);
        _m.Advance(1); // the deal has settled
        var table = game.Node.Find("Table")!.WorldRect;
        var side = game.Node.Find("Side")!.WorldRect;
        Assert.True(table.X > side.Right && table.Right <= 1920 && table.Y >= 0 && table.Bottom <= 1080, $"table {table}, panel {side}");
        var rects = _m.Cards.Select(c => c.Node.WorldRect).ToList();
        Assert.All(rects, r => Assert.True(r.X >= table.X && r.Right <= table.Right && r.Y >= table.Y && r.Bottom <= table.Bottom, $"{r} off {table}"));
        Assert.All(rects, r => Assert.True(r.Width >= 120 && r.Height >= 120, $"{r} is too small to tap"));
        // Compares each pair of cards once. Two rectangles are apart when their intersection has
        // no width or no height, so cards that merely touch at an edge pass.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.True(rects[i].Intersect(rects[j]) is { Width: <= 0 } or { Height: <= 0 }, $"cards {i + 1} and {j + 1} overlap");
    }

    [Fact]
    public void A_set_smaller_than_the_pairs_repeats_faces_only_after_using_all_of_them()
    {
        Faces("items/bolt", "items/vodka", "items/nozh");
        _m.Play(size: _4x4); // 8 pairs from 3 faces: 3 + 3 + 2
        // Two faces serve three pairs and one serves two, which makes 6, 6 and 4 cards; sorting
        // makes the result independent of which face came up short.
        var counts = _m.Cards.GroupBy(c => c.Sprite).Select(g => g.Count()).Order().ToArray();
        Assert.Equal(new[] { 4, 6, 6 }, counts);
    }

    /// <summary>
    /// With one face all 16 cards are alike, so the first and the last match although they need not
    /// have been dealt as a pair. Matching therefore goes by sprite, and the count falls from 8 to
    /// 7 to 6.
    /// </summary>
    [Fact]
    public void Any_two_cards_with_the_same_face_match_even_when_four_carry_it()
    {
        Faces("items/bolt");
        _m.Play();
        var cards = _m.Cards;
        Assert.True(_m.Tap(cards[0]));
        Assert.True(_m.Tap(cards[15]));
        // The verdict is set by the second tap itself; the cards leave and the count drops only
        // after the pair has been shown.
        Assert.Equal(MemorialIcon.Status.True, MemorialIcon.CrntStatus);
        _m.Advance(0.6);
        Assert.Equal(7, Memorial.PairIcons);
        Assert.False(cards[0].OnTable);
        Assert.False(cards[15].OnTable);
        Assert.Equal("Pairs: 7", _m.Game!._pairsText.Value);
        Assert.True(_m.Tap(cards[3]));
        Assert.True(_m.Tap(cards[7]));
        _m.Advance(0.6);
        Assert.Equal(6, Memorial.PairIcons);
    }

    /// <summary>
    /// The samples at 0.45 s and 0.65 s lie on either side of the half second a wrong pair stays
    /// up. Status.Close afterwards means that the next card can be turned.
    /// </summary>
    [Fact]
    public void A_pair_that_does_not_match_turns_back_and_leaves_the_count_as_it_was()
    {
        _m.Play();
        var (a, b) = _m.Mismatch();
        _m.Tap(a);
        _m.Tap(b);
        Assert.Equal(MemorialIcon.Status.False, MemorialIcon.CrntStatus);
        _m.Advance(0.45);
        Assert.True(a.FaceUp && b.FaceUp); // shown for half a second
        _m.Advance(0.2);
        Assert.False(a.FaceUp || b.FaceUp);
        Assert.Equal(MemorialIcon.Status.Close, MemorialIcon.CrntStatus);
        Assert.Equal(8, Memorial.PairIcons);
        Assert.True(a.OnTable && b.OnTable);
        Assert.True(_m.Tap(a)); // and it can be turned again
    }

    [Fact]
    public void A_third_card_while_a_pair_is_shown_and_the_open_card_itself_are_ignored()
    {
        _m.Play();
        var (a, partner) = _m.Pair();
        var other = _m.Cards.First(c => c.Sprite != a.Sprite);
        Assert.True(_m.Tap(a));
        Assert.False(_m.Tap(a)); // its back is gone: it cannot be its own partner
        Assert.Equal(a.Sprite, MemorialIcon.OpenSprite);
        // One open card does not change the status; OpenSprite is what records that a first card
        // is up.
        Assert.Equal(MemorialIcon.Status.Close, MemorialIcon.CrntStatus);
        _m.Tap(other);
        // The partner is left out so that this stray tap cannot disturb the matching pair used at
        // the end.
        var third = _m.Cards.First(c => c != a && c != other && c != partner);
        _m.Tap(third); // during the evaluation: not queued either
        Assert.False(third.FaceUp);
        _m.Advance(0.6);
        Assert.False(third.FaceUp);
        Assert.Null(MemorialIcon.OpenSprite);
        Assert.True(_m.Tap(a));
        Assert.True(_m.Tap(partner));
        _m.Advance(0.6);
        Assert.Equal(7, Memorial.PairIcons);
    }

    /// <summary>
    /// The result is counted before the closing fade is waited out, while the HUD and the removal
    /// of the screen are checked after it.
    /// </summary>
    [Fact]
    public void Clearing_the_table_wins_once_restores_the_hud_and_music_and_removes_the_screen()
    {
        _m.Play();
        _m.Advance(1);
        Assert.Equal(0, Interface.Static!.Group.Alpha); // hidden while the game runs
        Assert.Equal("music/memorial", FonClip);
        for (var i = 0; i < 8; i++)
            _m.Match();
        Assert.Equal((1, 0), (_m.Wins, _m.Losses));
        _m.Advance(Memorial.FadeSeconds + 0.1);
        Assert.Null(_m.Game);
        Assert.DoesNotContain(_m.T.Scene.Root.SelfAndDescendants(), n => n.Name == Memorial.ScreenName);
        Assert.Equal(1, Interface.Static.Group.Alpha);
        // Goes well past the 36 seconds of this table, so a clock left running would report a loss
        // here.
        _m.Advance(80);
        Assert.Equal((1, 0), (_m.Wins, _m.Losses));
        Assert.StartsWith("music/fon_", FonClip);
    }

    /// <summary>
    /// Reads the clip from the voices the mixer is really playing, not from the music's own idea of
    /// its track. Gives null when the background channel is silent.
    /// </summary>
    private string? FonClip => Music.Static!.FonChannel.IsPlaying
        ? _m.T.Host.Runtime.Mixer.Voices.FirstOrDefault(v => v.Group == "Music" && v.IsPlaying)?.Clip.Name
        : null;

    /// <summary>
    /// TimeLeft drops on whole seconds: after 35.9 s it is still 1, and at 36.1 s it is 0 and the
    /// loss has run, before the screen is gone. Without a loss continuation the failed notice
    /// appears instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clock_loses_36_seconds_after_the_cards_appear_with_the_loss_or_the_failed_notice(bool withLoss)
    {
        var game = _m.Play(withLoss: withLoss);
        _m.Advance(35.9);
        Assert.Equal(1, game.TimeLeft);
        Assert.True(game.Playing);
        _m.Advance(0.2);
        Assert.Equal("0", game._timeText.Value);
        Assert.Equal(withLoss ? 1 : 0, _m.Losses);
        Assert.Equal(0, _m.Wins);
        _m.Advance(1);
        if (!withLoss)
            Assert.Equal(LaungeSystem.Word("НеПолучилось"), DialogTablo.Top!._text.Value);
        Assert.Null(_m.Game);
        Assert.Equal(withLoss ? 1 : 0, _m.Losses);
    }

    [Fact]
    public void Winning_in_the_last_second_wins_and_the_clock_cannot_lose_afterwards()
    {
        var game = _m.Play();
        for (var i = 0; i < 7; i++)
            _m.Match();
        // Steps one frame at a time to stop right at the start of the last second. The half second
        // of showing the pair then still fits in before the clock ends.
        while (game.TimeLeft > 1)
            _m.Advance(1f / 60);
        var (a, b) = _m.Pair();
        _m.Tap(a);
        _m.Tap(b);
        _m.Advance(3);
        Assert.Equal((1, 0), (_m.Wins, _m.Losses));
    }

    [Fact]
    public void A_pair_completed_after_the_clock_ran_out_changes_nothing()
    {
        var game = _m.Play();
        for (var i = 0; i < 7; i++)
            _m.Match();
        while (game.TimeLeft > 1)
            _m.Advance(1f / 60);
        // Leaves about 0.2 s on the clock, less than the half second the pair is shown. The loss
        // comes first, and the pair must then not be taken off: PairIcons stays at 1.
        _m.Advance(0.8);
        var (a, b) = _m.Pair();
        _m.Tap(a);
        _m.Tap(b);
        _m.Advance(0.3); // the clock runs out while the pair is shown
        Assert.Equal((0, 1), (_m.Wins, _m.Losses));
        _m.Advance(2);
        Assert.Equal((0, 1), (_m.Wins, _m.Losses));
        Assert.Equal(1, Memorial.PairIcons);
    }

    /// <summary>
    /// The first result closes the game. Later calls, even of the opposite result, must not run
    /// another continuation, so the count stays at one loss.
    /// </summary>
    [Fact]
    public void Taps_during_the_closing_fade_turn_nothing()
    {
        var game = _m.Play();
        var card = _m.Cards[0];
        game.ResultLoose();
        Assert.False(_m.Tap(card));
        Assert.False(card.FaceUp);
        game.ResultLoose();
        game.ResultWin();
        _m.Advance(1);
        Assert.Equal((0, 1), (_m.Wins, _m.Losses));
    }

    [Fact]
    public void Escape_neither_ends_the_game_nor_reaches_what_is_under_it()
    {
        var (under, _) = UiKit.Popup("Under", "panels/info_panel", 100, 100, 600, 400);
        // Placed in the scene before the game starts, so it lies beneath the game and would be
        // closed by an Escape that got through.
        under.SetParent(Build.Static!.Node);
        var game = _m.Play();
        var (code, _) = _m.T.Run("key Escape", "wait 0.5", "key Escape");
        Assert.Equal(0, code);
        Assert.True(under.IsAlive);
        Assert.True(game.Playing);
        Assert.Equal((0, 0), (_m.Wins, _m.Losses));
        Assert.Same(game, _m.Game);
    }

    /// <summary>
    /// The open face is static, so one left over from the lost game would be compared with the
    /// first card of the next. The 37 seconds run past the clock with one card still up.
    /// </summary>
    [Fact]
    public void A_new_game_starts_with_no_open_card_after_one_was_lost_with_a_card_up()
    {
        var game = _m.Play();
        _m.Tap(_m.Cards[0]);
        _m.Advance(37);
        Assert.Equal(1, _m.Losses);
        Assert.Null(MemorialIcon.OpenSprite);
        _m.Play();
        var (a, b) = _m.Mismatch();
        _m.Tap(a);
        Assert.Equal(a.Sprite, MemorialIcon.OpenSprite);
        Assert.Equal(MemorialIcon.Status.Close, MemorialIcon.CrntStatus);
        Assert.NotSame(game, _m.Game);
    }

    /// <summary>
    /// The time around the pause adds up to the usual 36 seconds: 10.5 + 25.4 = 35.9 brings no
    /// loss, and 0.2 more does. The 120 seconds in between must not count.
    /// </summary>
    [Fact]
    public void The_clock_stands_still_while_the_window_is_minimised()
    {
        var game = _m.Play();
        _m.Advance(10.5);
        Assert.Equal(26, game.TimeLeft);
        _m.T.Host.Runtime.Raise(AppEvent.Pause);
        _m.Advance(120);
        Assert.Equal(26, game.TimeLeft);
        Assert.True(game.Playing);
        _m.T.Host.Runtime.Raise(AppEvent.Resume);
        _m.Advance(25.4);
        Assert.Equal(0, _m.Losses);
        _m.Advance(0.2);
        Assert.Equal(1, _m.Losses);
    }

    /// <summary>
    /// With no faces there is nothing to deal, and the game reports a win so that the story can go
    /// on.
    /// </summary>
    [Fact]
    public void A_set_without_faces_is_logged_and_does_not_hold_the_story()
    {
        Faces();
        _m.Launch(Поиск, _4x4);
        _m.Advance(1.5);
        Assert.Equal((1, 0), (_m.Wins, _m.Losses));
        Assert.Null(_m.Game);
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains("icon set Поиск has no faces"));
        _m.Advance(1);
        Assert.Equal(1, Interface.Static!.Group.Alpha); // the HUD came back and stays
    }

    [Fact]
    public void The_same_seed_deals_the_same_table()
    {
        // ToList copies the faces out before the second harness is started, so the comparison does
        // not depend on the first game staying intact.
        var first = _m.Play().Cards.Select(c => c.Sprite).ToList();
        using var again = new MemoryHarness();
        var second = again.Play().Cards.Select(c => c.Sprite).ToList();
        Assert.Equal(first, second);
    }
}
