/*
 * Boots a seeded game from a written save for each test, then moves it on with the host's Advance
 * and checks what the board leaves behind. Tests enter by two paths: Build.Match3 goes through the
 * question, where detector and energy are judged, while OpenQuiet puts a fixed grid straight up so
 * a test can score by calling MatchScore.ScoreAdd itself. The expected waits follow from the
 * arithmetic of scoring: ScoreAdd(n) is worth n * 10 points, which are counted up at 125 a second.
 * The save in SS.sv, the top dialog and Match3.Active are static, so set-up has to come before the
 * board is launched and asserts read them back afterwards.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The anomaly board's launcher and score keeper in the running game.</summary>
public sealed class Match3Tests : IDisposable
{
    /// <summary>
    /// The order matters here: the saved rank one pool is compared with this array minus the find,
    /// in sequence. The rank three array is compared only after sorting.
    /// </summary>
    private static readonly ItemEnum[] Rank1 = { ItemEnum.ЭнергияКамня, ItemEnum.ЭнергияЛуны, ItemEnum.Заряд };
    private static readonly ItemEnum[] Rank2 = { ItemEnum.Гавий, ItemEnum.СердцеЗвезды, ItemEnum.ЭнергияЗемли };
    private static readonly ItemEnum[] Rank3 = { ItemEnum.ОгненныйШар, ItemEnum.Оболочка };

    private readonly TestHost _t;
    /// <summary>
    /// Counts runs of the continuation handed to the board, so a test can tell "once" from "not
    /// yet" and from "twice".
    /// </summary>
    private int _exits;

    public Match3Tests()
    {
        // The save has to be on disk before Boot for the game to start from it. The Сигнал
        // detector in it is what gives OpenQuiet's boards their 18 moves.
        _t = new TestHost(new GameOptions { Seed = 11 }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Detector = ItemEnum.Сигнал, Energe = 100 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>Taps the board on to its question, answers it and taps on until it closes.</summary>
    private void Answer(int choice)
    {
        // Stops at the first phrase that offers choices. The bound of 40 makes a board that never
        // asks fail at the command below instead of hanging the run.
        for (var i = 0; i < 40 && DialogTablo.Top is { } top && top.Choices.Count == 0; i++)
        {
            top.BttnClickNextPhrase();
            _t.Host.Advance(0.4);
        }
        // The question is remembered so that only it is tapped away. A refusal notice that opens
        // after it stays on top for the test to read.
        var asked = DialogTablo.Top;
        // Choices are numbered from one: 1 is yes, 2 is no.
        Assert.Equal(0, _t.Run($"choose {choice}").Code);
        CloseDialogs(asked);
    }

    /// <summary>Taps on through the top board (or only <paramref name="board"/>) until it closes.</summary>
    private void CloseDialogs(DialogTablo? board = null)
    {
        // Ends when no board is left or, if one was given, as soon as a different board is on top.
        for (var i = 0; i < 40 && DialogTablo.Top is { } top && (board == null || top == board); i++)
        {
            top.BttnClickNextPhrase();
            _t.Host.Advance(0.4);
        }
    }

    /// <summary>
    /// Looked up afresh on each use, so it turns null once the screen has left the scene.
    /// </summary>
    private Match3? Screen => _t.Scene.FindObjectOfType<Match3>();

    /// <summary>A board on a fixed, quiet grid (a move exists, nothing matches), so only the test scores.</summary>
    private MatchScore OpenQuiet()
    {
        // The move is in column 1: swapping its top two pieces gives 1 1 1 5 over 2 2 2 2. This
        // path skips the question, so it takes no energy.
        Build.Launch(Match3Screen.Create(() => _exits++, MatchBoard.FromRows(5, 1, "1215", "2122", "3434")));
        _t.Host.Advance(1.5);
        return Screen!.Node.GetComponent<MatchScore>()!;
    }

    /// <summary>
    /// Yes needs a detector and then 70 energy: 69 is refused here, and 70 is accepted in the test
    /// of the moves below. A no ends without a notice, even when both are missing.
    /// </summary>
    [Theory]
    [InlineData(ItemEnum.Null, 100, 1, "НуженДетектор", 100)]
    [InlineData(ItemEnum.Null, 10, 1, "НуженДетектор", 10)]       // the detector is asked for first, whatever the energy
    [InlineData(ItemEnum.Сигнал, 69, 1, "НехватаетЭнергии", 69)]
    [InlineData(ItemEnum.Ирбис, 100, 2, null, 100)]                // no: nothing charged, nothing said
    [InlineData(ItemEnum.Null, 0, 2, null, 0)]
    public void A_refused_or_declined_board_charges_nothing_and_runs_exit_once_after_its_notice(ItemEnum detector, int energy, int answer, string? notice, int energyAfter)
    {
        SS.sv.Detector = detector;
        SS.sv.Energe = energy;
        Build.Match3(() => _exits++);
        _t.Host.Advance(1);
        Answer(answer);
        if (notice != null)
        {
            _t.Host.Advance(3); // the notice types itself out
            Assert.Equal(LaungeSystem.Word(notice), DialogTablo.Top!._text.Value);
            // The continuation waits for the notice to be read away; it must not run while the
            // text is still up.
            Assert.Equal(0, _exits);
            CloseDialogs();
        }
        _t.Host.Advance(0.5);
        Assert.Equal(1, _exits);
        Assert.Null(Screen);
        Assert.Equal(energyAfter, SS.sv.Energe);
    }

    [Fact]
    public void A_board_left_without_a_move_is_dealt_again_and_the_panel_says_so()
    {
        // No single swap on these alternating rows lines up three or makes a square, so the board
        // has to deal again as soon as it settles.
        Build.Launch(Match3Screen.Create(() => _exits++, MatchBoard.FromRows(5, 1, "1212", "3434", "1212", "3434")));
        _t.Host.Advance(0.2);
        var game = Screen!;
        Assert.Equal(1, game.Reshuffles);
        Assert.True(game.Board!.HasMove());
        Assert.Equal(LaungeSystem.Word("АномалияПерестроилась"), game.Node.GetComponent<MatchScore>()!._notice.Value);
        Assert.Equal(18, game.Node.GetComponent<MatchScore>()!.CurrentStep); // dealing again costs no move
    }

    [Fact]
    public void Esc_does_not_leave_the_board_the_moves_decide_when_it_ends()
    {
        OpenQuiet();
        Assert.Equal(0, _t.Run("key Escape", "wait 1", "screen").Code);
        Assert.NotNull(Screen);
        Assert.Equal(0, _exits);
        Assert.Contains("overlays: Match3", _t.Run("screen").Output);
    }

    [Fact]
    public void A_second_board_is_not_asked_for_while_one_is_played_and_is_again_once_it_closes()
    {
        var score = OpenQuiet();
        // Adding 100 instead of 1 shows whose continuation ran: a total of 1 after the close means
        // the second request was dropped, not queued.
        Build.Match3(() => _exits += 100);
        _t.Host.Advance(1);
        Assert.Null(DialogTablo.Top);
        Assert.Equal(100, SS.sv.Energe);
        score.Close();
        _t.Host.Advance(1);
        Assert.Equal(1, _exits);
        Build.Match3(() => _exits += 100);
        _t.Host.Advance(1);
        Assert.NotNull(DialogTablo.Top);
    }

    [Theory]
    [InlineData(ItemEnum.Сигнал, 18)]
    [InlineData(ItemEnum.Импульс, 37)]
    [InlineData(ItemEnum.Ирбис, 56)]
    public void Yes_with_70_energy_takes_it_all_and_the_detector_sets_the_moves(ItemEnum detector, int moves)
    {
        SS.sv.Detector = detector;
        SS.sv.Energe = 70;
        Build.Match3(() => _exits++);
        _t.Host.Advance(1);
        Answer(1);
        _t.Host.Advance(1.5);
        var score = Screen!.Node.GetComponent<MatchScore>()!;
        Assert.Equal(0, SS.sv.Energe);
        Assert.Equal(moves, score.CurrentStep);
        Assert.Equal(moves.ToString(), score._motionText.Value);
        Assert.Equal(1, score._barLeft.FillAmount, 0.01f);
        Assert.Equal(Music.Type.Memorial, Music.Static!.CrntType);
        Assert.True(Match3.Active);
        Assert.Equal(0, _exits);
    }

    [Fact]
    public void The_signal_detector_allows_eighteen_scoring_moves_and_the_board_closes_once_two_seconds_after_the_last()
    {
        // The loop waits 0.5 s between scores because 30 points take 0.24 s to count; a shorter
        // gap than that would merge two scores into one move.
        var score = OpenQuiet();
        var board = Screen!.Board!;
        // A swap that removes nothing spends nothing.
        board.FlipPieces(new Point(0, 0), new Point(0, 1), true);
        _t.Host.Advance(1);
        Assert.Equal(18, score.CurrentStep);
        for (var move = 1; move <= 17; move++)
        {
            score.ScoreAdd(3);
            _t.Host.Advance(0.5);
        }
        Assert.Equal(1, score.CurrentStep);
        Assert.False(score.CloseAsked);
        score.ScoreAdd(3);
        // The close is asked for at once but happens two seconds later: 1.9 s is still open, 2.1 s
        // is closed.
        Assert.True(score.CloseAsked);
        _t.Host.Advance(1.9);
        Assert.False(score.Closed);
        score.ScoreAdd(3); // a cascade inside the closing block still scores, spends nothing, asks nothing
        Assert.Equal(0, score.CurrentStep);
        _t.Host.Advance(0.2);
        Assert.True(score.Closed);
        Assert.Equal(Music.Type.Fon, Music.Static!.CrntType);
        _t.Host.Advance(1);
        Assert.Equal(1, _exits);
        Assert.Null(Screen);
        // 17 scores in the loop, the last move and the late cascade make 19 calls of 30 points,
        // 570 in all. That stays under the 1000 of rank one, so no find disturbs the move count.
        Assert.Equal(19 * 30, score.ViewScore);
        _t.Host.Advance(3);
        Assert.Equal(1, _exits);
    }

    [Fact]
    public void A_thousand_points_find_a_rank_one_artefact_spend_a_refresh_move_and_the_excess_carries_on()
    {
        // The moves go 18, 17 and 16 with the two scores. The 20 points of the second take only
        // 0.16 s to count, so the board is idle again when the find refreshes it, and that costs
        // the 16th.
        var score = OpenQuiet();
        score.ScoreAdd(99);
        _t.Host.Advance(9); // 990 points counted up at 125 a second
        Assert.True(Match3.Active);
        Assert.Empty(score.Found);
        score.ScoreAdd(2);
        Assert.Equal(16, score.CurrentStep);
        _t.Host.Advance(1.2);
        var found = Assert.Single(score.Found);
        Assert.Contains(found, Rank1);
        Assert.Equal(15, score.CurrentStep); // the refresh scoring came while the board was idle
        // 990 + 20 = 1010 points; rank one takes 1000, which leaves 10 toward the 2000 of the next
        // rank.
        Assert.Equal((2, 10, 2000), (score.Rang, score.CurrentScore, score.Threshold));
        Assert.Equal(Rank1.Where(a => a != found), SS.sv.Artefacr1rang);
        Assert.Contains(SS.sv.Items, i => i.Name == found && i.Cound == 1);
        Assert.True(score._artefact.Node.ActiveSelf);
        Assert.Equal(Inventory.ItemsDic[found].Sprite, score._artefact.Sprite);
        Assert.Contains(Log.Lines, l => l.Contains("получил " + found));
        Assert.Equal("Item received: " + Inventory.NameLang!(found) + " 1 pc.", _t.Scene.FindObjectOfType<InfoPanel>()!.OneString);
    }

    [Theory]
    [InlineData(true, "screens/anomaly_trap/left")]   // rank 2 showed the centre, rank 3 the far side
    [InlineData(false, "screens/anomaly_trap/background")]
    public void The_anomaly_trap_is_told_each_new_rank_only_when_the_hero_stands_there(bool there, string shown)
    {
        LocMng.JumpLoc!(Location.AnomalyTrap);
        _t.Host.Advance(1.5);
        var trap = Assert.IsType<AnomalyTrap>(AnomalyTrap.Static);
        // Only the saved location changes, with no jump, so the trap object stays alive and its
        // picture can still be read.
        if (!there)
            SS.sv.CrntLoc = Location.BunkerBed;
        var score = OpenQuiet();
        score.ScoreAdd(300); // 3000 points: rank 1, then rank 2
        _t.Host.Advance(2.5);
        Assert.Equal(2, score.Found.Count);
        Assert.Equal(shown, trap.CurrentFon);
    }

    [Fact]
    public void A_find_during_a_count_spends_no_extra_move()
    {
        // 1000 points take 8 s to count, but the find comes within 1.2 s. Its refresh therefore
        // joins the running count, and only the scoring move is spent.
        var score = OpenQuiet();
        score.ScoreAdd(100);
        _t.Host.Advance(1.2);
        Assert.Single(score.Found);
        Assert.Equal(17, score.CurrentStep);
        Assert.False(Match3.Active); // still counting 1000 points up
    }

    [Fact]
    public void A_cascade_during_a_count_joins_it_and_one_after_it_spends_its_own_move()
    {
        // The second score lands 0.1 s into a 0.24 s count, so both share one move. ViewScore
        // holds the full 60 at once, while Shown climbs to it over about half a second.
        var score = OpenQuiet();
        score.ScoreAdd(3);
        _t.Host.Advance(0.1);
        score.ScoreAdd(3);
        Assert.Equal((17, 60), (score.CurrentStep, score.ViewScore));
        _t.Host.Advance(1);
        Assert.Equal(60, score.Shown);
        Assert.True(Match3.Active);
        score.ScoreAdd(3);
        Assert.Equal(16, score.CurrentStep);
    }

    [Fact]
    public void The_last_rank_one_artefact_empties_the_pool_and_a_later_board_refills_it_whole()
    {
        SS.sv.Artefacr1rang = new List<ItemEnum> { ItemEnum.Заряд };
        var first = OpenQuiet();
        first.ScoreAdd(100);
        _t.Host.Advance(1.2);
        Assert.Equal(new[] { ItemEnum.Заряд }, first.Found);
        Assert.Empty(SS.sv.Artefacr1rang);
        // Removes the first board without its closing sequence. The short advance lets it go
        // before the next board is opened and looked up by type.
        Objects.Destroy(first.Node);
        _t.Host.Advance(0.1);

        var second = OpenQuiet();
        second.ScoreAdd(100);
        _t.Host.Advance(1.2);
        var found = Assert.Single(second.Found);
        // Two artefacts left after one draw prove that the empty pool was refilled with all three
        // first.
        Assert.Equal(Rank1.Where(a => a != found), SS.sv.Artefacr1rang);
    }

    [Fact]
    public void Ranks_beyond_three_keep_drawing_from_the_rank_three_pool_and_the_rank_bar_stays_at_three_quarters()
    {
        var score = OpenQuiet();
        // 1000 + 3 * 2000 = 7000 gives four finds and leaves the rank at 5. The last two finds
        // empty the two-item rank three pool in either order, hence the sorted comparison.
        score.ScoreAdd(700); // 7000 points: 1000, then 2000 for each rank after
        _t.Host.Advance(4.5);
        Assert.Equal(4, score.Found.Count);
        Assert.Contains(score.Found[0], Rank1);
        Assert.Contains(score.Found[1], Rank2);
        Assert.Equal(Rank3.OrderBy(a => a), score.Found.Skip(2).OrderBy(a => a));
        Assert.Equal(5, score.Rang);
        Assert.Equal(0.75f, score._barRight.FillAmount, 0.01f);
        Assert.Empty(SS.sv.Artefacr3rang);
        Assert.Equal(17, score.CurrentStep);
    }

    [Fact]
    public void The_board_closes_two_seconds_after_the_last_move_mid_count_and_keeps_every_artefact_its_points_reached()
    {
        var score = OpenQuiet();
        // Zero points leave nothing to count, so 0.05 s is enough for each call to spend its own
        // move, bringing 18 down to 1.
        for (var i = 0; i < 17; i++)
        {
            score.ScoreAdd(0); // a step that adds no points still spends its move
            _t.Host.Advance(0.05);
        }
        Assert.Equal((1f, 0), (score.CurrentStep, score.ViewScore));
        score.ScoreAdd(500); // 5000 points would take 40 s to count up
        _t.Host.Advance(2.8);
        Assert.Equal(1, _exits);
        Assert.Null(Screen);
        // About two seconds of counting show some 250 points, so the finds asserted below cannot
        // depend on the count having finished.
        Assert.True(score.Shown < 5000);
        // 5000 reach rank 1 (1000), rank 2 (2000) and rank 3 (2000): none is lost with the screen.
        Assert.Equal(3, score.Found.Count);
        Assert.Equal(3, SS.sv.Items.Count(i => Rank1.Concat(Rank2).Concat(Rank3).Contains(i.Name)));
        // The flag is static and outlives the screen, so a close in mid-count has to leave it true
        // again.
        Assert.True(Match3.Active);
    }

    [Fact]
    public void No_piece_is_picked_up_while_the_score_is_counted()
    {
        // The same piece is tried twice, during the 0.24 s count and after it, so the count is the
        // only difference between refusal and success.
        var score = OpenQuiet();
        var game = Screen!;
        var piece = game.View(game.Board!.getNodeAtPoint(new Point(0, 0))!.piece!)!;
        score.ScoreAdd(3);
        game.PickUp(piece, piece.Node.WorldRect.Center);
        Assert.Null(game.Board.moving);
        _t.Host.Advance(0.5);
        game.PickUp(piece, piece.Node.WorldRect.Center);
        Assert.Same(piece.piece, game.Board.moving);
    }

    [Theory]
    [InlineData("InfoMotion", "СилаДетектора", "СилаДетектораОписание")]
    [InlineData("InfoArtefact", "НайденныйАртефакт", "НайденныйАртефактОписание")]
    public void The_info_buttons_explain_the_detector_and_the_artefact(string button, string title, string body)
    {
        OpenQuiet();
        Assert.Equal(0, _t.Run("tap " + button).Code);
        var panel = _t.Scene.FindObjectOfType<InfoPanel>()!;
        // The panel carries the title in OneString and the explanation in TwoString; comparing
        // them as a pair also catches the two being swapped.
        Assert.Equal((LaungeSystem.Word(title), LaungeSystem.Word(body)), (panel.OneString, panel.TwoString));
    }
}
