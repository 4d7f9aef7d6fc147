/*
 * Tests the bolt game at three levels. FlappyRulesTests steps BoltFlight and AnomalyField by hand
 * with fixed frames and supplied heights, with no host. FlappyGameTests boots a host and follows a
 * whole run: question, payment of one bolt, fade, throw, flight, and the win or loss continuation.
 * FlappyScriptTests plays the same path through script commands. In the hosted tests a bolt must
 * be in the bag before the question is answered with yes, and the host must be advanced for
 * screens and results to arrive.
 */
using System.Numerics;
using Zmej.Engine.Platform;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.State;
using Zmej.Game.Ui;

using Zmej.Tests.Game.Story;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The bolt's flight and the anomaly field, frame by frame as the screen steps them.</summary>
public sealed class FlappyRulesTests
{
    /// <summary>
    /// One frame at 60 a second. Gravity is added per step, so the expected values below depend on
    /// this length.
    /// </summary>
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The tap replaces the velocity rather than adding to it, so rising or falling before it makes
    /// no difference.
    /// </summary>
    [Theory]
    [InlineData(0.1f)] // still rising
    [InlineData(0.3f)]
    [InlineData(0.9f)] // falling
    public void A_tap_sets_the_climb_to_exactly_the_throw_whatever_the_bolt_was_doing(float after)
    {
        var bolt = new BoltFlight();
        bolt.Launch();
        for (var t = 0f; t < after; t += Frame)
            bolt.Step(Frame, false);
        // A step of zero length applies the tap without any gravity, which is why exactly 5 can be
        // expected. The next full frame takes off 9.8 / 60, leaving about 4.84.
        bolt.Step(0, true);
        Assert.Equal(new Vector2(0, 5), bolt.Velocity);
        bolt.Step(Frame, false);
        Assert.Equal(5f + -9.8f * Frame, bolt.Velocity.Y);
    }

    /// <summary>
    /// From 5 units a second against 9.8, the rise lasts 5 / 9.8 = 0.51 s, which is 31 whole
    /// frames. The height is 25 / 19.6 = 1.28; the ranges leave room for the error of stepping in
    /// frames.
    /// </summary>
    [Fact]
    public void An_untouched_throw_stops_rising_after_about_half_a_second_and_falls()
    {
        var bolt = new BoltFlight();
        bolt.Launch();
        var frames = 0;
        while (bolt.Velocity.Y > 0)
        {
            bolt.Step(Frame, false);
            frames++;
        }
        Assert.InRange(frames * Frame, 0.49f, 0.53f);
        Assert.InRange(bolt.Position.Y, 1.2f, 1.35f); // v²/2g
        var top = bolt.Position.Y;
        bolt.Step(Frame, false);
        Assert.True(bolt.Position.Y < top);
    }

    /// <summary>
    /// Twice the throw is 10 units a second, so half a second moves the bolt from x = -4 to 1.
    /// Height and stored velocity stay untouched: once Complite is set, neither gravity nor the tap
    /// passed here counts.
    /// </summary>
    [Fact]
    public void A_won_bolt_flies_off_to_the_right_at_twice_the_throw_and_ignores_taps()
    {
        var bolt = new BoltFlight { Position = new Vector2(-4, 1), Velocity = new Vector2(0, -3), Complite = true };
        bolt.Step(0.5f, true);
        Assert.Equal(new Vector2(1, 1), bolt.Position);
        Assert.Equal(new Vector2(0, -3), bolt.Velocity);
    }

    [Fact]
    public void The_field_makes_exactly_the_needed_obstacles_one_a_second_and_drops_them_past_the_left_edge()
    {
        var field = new AnomalyField { NeedScore = 3, MinHeight = -1, MaxHeight = 1, Spawning = true };
        // Three heights for three obstacles: a fourth draw would throw on the empty queue, so the
        // queue also guards the number of obstacles.
        var heights = new Queue<float>(new[] { 0.5f, -0.25f, 1f });
        Func<float, float, float> random = (min, max) => heights.Dequeue();
        var made = new List<int>();
        // Eight seconds cover three seconds of building plus the time the last obstacle needs to
        // cross and be dropped.
        for (var frame = 1; frame <= 60 * 8; frame++)
        {
            field.Step(Frame, random);
            // Spawned is expected to hold only what the latest step made; if it kept older
            // obstacles, made would list neighbouring frames and the gaps of about 60 would fail.
            if (field.Spawned.Count > 0)
                made.Add(frame);
        }
        Assert.Equal(3, field.Builds);
        Assert.False(field.Spawning);
        // The first a whole second in, give or take the float sum of the frames.
        Assert.InRange(made[0], 59, 61);
        Assert.InRange(made[1] - made[0], 59, 61);
        Assert.InRange(made[2] - made[1], 59, 61);
        // Across the screen at 5 units a second, then gone.
        Assert.Empty(field.Obstacles);
    }

    /// <summary>
    /// 150 frames are 2.5 seconds, so obstacles come at one and two seconds and Builds is 2. Ten
    /// more seconds after Freeze must neither move them nor add to them, though NeedScore still
    /// allows eight more.
    /// </summary>
    [Fact]
    public void A_frozen_field_keeps_its_obstacles_where_they_are()
    {
        var field = new AnomalyField { NeedScore = 10, Spawning = true };
        for (var i = 0; i < 150; i++)
            field.Step(Frame, (a, b) => 0);
        var before = field.Obstacles.Select(o => o.X).ToList();
        field.Freeze();
        for (var i = 0; i < 600; i++)
            field.Step(Frame, (a, b) => 0);
        Assert.Equal(before, field.Obstacles.Select(o => o.X));
        Assert.Equal(2, field.Builds);
    }

    /// <summary>
    /// Positions are relative to an obstacle at x = 0 with its passage centred on height 0. The
    /// pairs sit close to either side of a limit: x from -0.9 to -0.7 begins to touch the column,
    /// and y from -3.7 to -3.85 touches the ground. The x of -4.4 keeps the columns out of the
    /// ground cases.
    /// </summary>
    public static TheoryData<float, float, FieldContact> Contacts => new()
    {
        { -4.4f, 0f, FieldContact.None }, // in the open, left of the columns
        { 0f, 0f, FieldContact.Scoring }, // on the columns' middle line, inside the passage
        { 0.3f, 1.3f, FieldContact.Scoring },
        { -0.2f, 0f, FieldContact.None }, // inside the passage, not across the middle yet
        { 0f, 1.7f, FieldContact.Obstacle }, // the upper column
        { 0f, -1.7f, FieldContact.Obstacle }, // the lower column
        { -0.7f, 1.7f, FieldContact.Obstacle }, // grazing the upper column's left face
        { -0.9f, 1.7f, FieldContact.None },
        { -4.4f, -3.85f, FieldContact.Obstacle }, // on the ground
        { -4.4f, -3.7f, FieldContact.None },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Columns_and_ground_take_the_bolt_the_passage_scores(float x, float y, FieldContact expected)
    {
        var field = new AnomalyField();
        field.Spawning = true;
        field.NeedScore = 1;
        // One step of a whole second builds the single obstacle at once, with height 0 from the
        // supplied function. Its X is then set by hand so that the table's coordinates fit.
        field.Step(1f, (a, b) => 0);
        field.Obstacles[0].X = 0;
        Assert.Equal(expected, field.Touch(new Vector2(x, y), FlappyLayout.BoltRadius));
    }

    /// <summary>
    /// Both points lie within the same passage and would score if taken alone, so the None shows
    /// that the obstacle remembers having been scored.
    /// </summary>
    [Fact]
    public void A_passage_scores_once()
    {
        var field = new AnomalyField { NeedScore = 1, Spawning = true };
        field.Step(1f, (a, b) => 0);
        field.Obstacles[0].X = 0;
        Assert.Equal(FieldContact.Scoring, field.Touch(new Vector2(0.1f, 0), 0.28f));
        Assert.Equal(FieldContact.None, field.Touch(new Vector2(0.2f, 0), 0.28f));
    }
}

/// <summary>The bolt game on the hub: the question, the bolt it costs, the run and its ends.</summary>
public sealed class FlappyGameTests : IDisposable
{
    private readonly TestHost _t;
    private int _wins;
    private int _losses;

    public FlappyGameTests()
    {
        // The save lists no items, so a test that needs a bolt has to call Give itself.
        _t = new TestHost(new GameOptions { Seed = 9 }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Sums the counts instead of the entries, so it is right however the bag splits its stacks.
    /// </summary>
    private int Bolts => SS.sv.Items.Where(i => i.Name == ItemEnum.Болт).Sum(i => i.Cound);

    private void Give(int bolts)
    {
        for (var i = 0; i < bolts; i++)
            Inventory.Add!(ItemEnum.Болт);
        _t.Host.Advance(3.5); // the item's flight into the bag
    }

    /// <summary>Taps the question on to its menu, picks yes or no and taps the answer's phrase away.</summary>
    private void Answer(bool yes)
    {
        // A zero result means that the choice was there and was taken; until then the phrase is
        // tapped on. The limit of 40 tries keeps a dialog that never reaches its menu from hanging
        // the test, and the assertion at the end reports it.
        for (var i = 0; i < 40; i++)
        {
            if (_t.Host.RunScript(new[] { yes ? "choose 1" : "choose 2" }, System.IO.TextWriter.Null) == 0)
                break;
            _t.Host.RunScript(new[] { "tap-if BttnClickNextPhrase", "wait 0.3" }, System.IO.TextWriter.Null);
        }
        // Only the question's own board is tapped away: what its answer opens is left to the test.
        for (var i = 0; i < 40 && DialogTablo.Top?.CrntDialog.Name == FlappyLauncher.QuestionBlock; i++)
            _t.Host.RunScript(new[] { "tap-if BttnClickNextPhrase", "wait 0.3" }, System.IO.TextWriter.Null);
        Assert.NotEqual(FlappyLauncher.QuestionBlock, DialogTablo.Top?.CrntDialog.Name);
    }

    /// <summary>
    /// Needs a bolt in the bag, otherwise yes leads to the notice and no game opens. The first wait
    /// brings up the question, the second covers the fade. With play false the game is left before
    /// the throw.
    /// </summary>
    private FlappyBoltManager Open(int score = 40, bool play = true)
    {
        Build.FlappyBolt(score, null, () => _wins++, () => _losses++);
        _t.Host.Advance(0.5);
        Answer(yes: true);
        _t.Host.Advance(2.5);
        var game = FlappyBoltManager.Static!;
        Assert.NotNull(game);
        if (play)
            Assert.Equal(0, _t.Run("tap " + FlappyBuilder.PlayName).Code);
        return game;
    }

    [Fact]
    public void No_to_the_question_loses_and_keeps_the_bolt()
    {
        Give(1);
        Build.FlappyBolt(30, null, () => _wins++, () => _losses++);
        _t.Host.Advance(0.5);
        Answer(yes: false);
        _t.Host.Advance(2);
        Assert.Null(FlappyBoltManager.Static);
        Assert.Equal(1, Bolts);
        Assert.Equal((0, 1), (_wins, _losses));
    }

    /// <summary>
    /// The loss is held back while the notice is up: the counter is still 0 with the board open and
    /// becomes 1 only after it is tapped away.
    /// </summary>
    [Fact]
    public void Yes_without_a_bolt_says_so_takes_nothing_and_loses_once_the_notice_is_closed()
    {
        Build.FlappyBolt(30, null, () => _wins++, () => _losses++);
        _t.Host.Advance(0.5);
        Answer(yes: true);
        _t.Host.Advance(1);
        Assert.Null(FlappyBoltManager.Static);
        Assert.Equal(LaungeSystem.NoItem(ItemEnum.Болт), DialogTablo.Top!._text.Value);
        Assert.Equal(0, _losses);
        DialogTablo.Top.BttnClickNextPhrase();
        _t.Host.Advance(1);
        Assert.Equal((0, 1), (_wins, _losses));
    }

    /// <summary>
    /// Starting with two bolts tells spending one from emptying the bag. The two idle seconds prove
    /// that neither the bolt nor the field runs on its own before Play is tapped.
    /// </summary>
    [Fact]
    public void Yes_spends_one_bolt_and_the_screen_opens_behind_the_fade_waiting_for_the_throw()
    {
        Give(2);
        var game = Open(play: false);
        Assert.Equal(1, Bolts);
        Assert.Equal(FlappyBoltManager.Phase.Shown, game.State);
        Assert.Equal("0/40", game._textScore.Value);
        Assert.Equal(Music.Type.Stop, Music.Static!.CrntType);
        Assert.Equal(0, Interface.Static!.Group.Alpha);
        var y = game.Flight.Position.Y;
        _t.Host.Advance(2);
        Assert.Equal(y, game.Flight.Position.Y); // nothing moves before the throw
        Assert.Equal(0, game.Field.Builds);
        Assert.False(game._recordPanel.ActiveSelf);
        Assert.Equal(0, _t.Run("tap " + FlappyBuilder.PlayName).Code);
        Assert.Equal(FlappyBoltManager.Phase.Flying, game.State);
        Assert.Equal(Music.Type.Memorial, Music.Static.CrntType);
        Assert.True(game.Flight.Position.Y > y);
    }

    /// <summary>
    /// Passages are scored by calling IncreaseScore directly, without stepping the host, so the
    /// bolt cannot crash in between. The 40th call moves the game to Won; the extra score and the
    /// GameOver after it must change nothing, or the counter would pass 40 or a loss would follow
    /// the win.
    /// </summary>
    [Fact]
    public void The_counter_shows_the_score_first_and_the_last_passage_wins_once()
    {
        Give(1);
        var game = Open();
        for (var i = 1; i <= 40; i++)
        {
            game.IncreaseScore();
            Assert.Equal($"{i}/40", game._textScore.Value);
        }
        Assert.Equal(FlappyBoltManager.Phase.Won, game.State);
        game.IncreaseScore();
        game.GameOver();
        Assert.Equal("40/40", game._textScore.Value);
        // The win arrives while the screen is still closing. One second later the screen is gone,
        // the interface is visible again and Build.GameOpen allows another game.
        _t.Host.Advance(1.6);
        Assert.Equal((1, 0), (_wins, _losses));
        Assert.Equal(Music.Type.Fon, Music.Static!.CrntType);
        _t.Host.Advance(1);
        Assert.Null(_t.Scene.Find(FlappyBoltManager.ScreenName));
        Assert.Equal(1, Interface.Static!.Group.Alpha);
        Assert.False(Build.GameOpen);
    }

    /// <summary>
    /// A target of 600 counts as endless, while the next test shows that 500 does not. With a best
    /// of 2, scores 1 and 2 leave the save alone; 3 and 4 are written as they happen, so the best
    /// does not depend on how the run ends.
    /// </summary>
    [Fact]
    public void An_endless_run_writes_each_new_best_at_once()
    {
        Give(1);
        SS.sv.RecordFlappyBolt = 2;
        var game = Open(600);
        Assert.True(game._recordPanel.ActiveSelf);
        Assert.Equal(LaungeSystem.Word("РекордБолт") + 2, game._textScoreRecord.Value);
        game.IncreaseScore();
        game.IncreaseScore();
        Assert.Equal(2, SS.sv.RecordFlappyBolt);
        game.IncreaseScore();
        Assert.Equal(3, SS.sv.RecordFlappyBolt);
        Assert.Equal(LaungeSystem.Word("РекордБолт") + 3, game._textScoreRecord.Value);
        game.IncreaseScore();
        Assert.Equal(4, SS.sv.RecordFlappyBolt);
    }

    [Fact]
    public void A_short_run_keeps_no_record()
    {
        Give(1);
        var game = Open(500);
        game.IncreaseScore();
        Assert.Equal(0, SS.sv.RecordFlappyBolt);
        Assert.False(game._recordPanel.ActiveSelf);
    }

    [Fact]
    public void An_untouched_bolt_falls_to_the_ground_the_field_freezes_and_the_run_is_lost_once()
    {
        Give(1);
        var game = Open();
        // Stepping single frames stops right at the crash, so the obstacles are noted where they
        // froze. The limit of 600 frames ends the loop if the bolt never lands.
        for (var i = 0; i < 600 && game.State == FlappyBoltManager.Phase.Flying; i++)
            _t.Host.Step();
        Assert.Equal(FlappyBoltManager.Phase.Over, game.State);
        var obstacles = _t.Scene.Root.SelfAndDescendants().Where(n => n.Name.StartsWith("Obstacle", StringComparison.Ordinal) && n.ActiveSelf).ToList();
        Assert.NotEmpty(obstacles);
        var where = obstacles.Select(n => n.WorldPosition).ToList();
        Assert.Equal(1, _t.Run("tap " + FlappyBuilder.TapName).Code); // nothing to tap any more
        _t.Host.Advance(1.2);
        Assert.Equal(where, obstacles.Select(n => n.WorldPosition));
        // Equal counts show that nothing was built after the crash. The loss is still pending 1.2
        // seconds after it and has run by 1.7; the later check makes sure it does not run again.
        Assert.Equal(obstacles.Count, game.Field.Builds);
        Assert.Equal((0, 0), (_wins, _losses));
        _t.Host.Advance(0.5);
        Assert.Equal((0, 1), (_wins, _losses));
        _t.Host.Advance(2);
        Assert.Equal((0, 1), (_wins, _losses));
        Assert.Null(FlappyBoltManager.Static);
    }

    [Fact]
    public void Asked_for_again_while_a_run_is_flown_nothing_is_asked_and_no_bolt_taken()
    {
        Give(2);
        var game = Open();
        // Both continuations raise the same counter, so 0 shows that the ignored request ended
        // neither way.
        var other = 0;
        Build.FlappyBolt(10, null, () => other++, () => other++);
        _t.Host.Advance(1);
        Assert.Null(DialogTablo.Top);
        Assert.Equal(1, Bolts);
        Assert.Same(game, FlappyBoltManager.Static);
        Assert.Equal(0, other);
    }

    /// <summary>
    /// A run that is over must not go into the pause, since that could hold up its closing. The
    /// later Tap and GameOver land in the middle of the closing and must not start a second ending.
    /// </summary>
    [Fact]
    public void A_window_minimised_while_the_run_closes_still_ends_it_once()
    {
        Give(1);
        var game = Open();
        game.GameOver();
        _t.Host.Runtime.Raise(AppEvent.Pause);
        Assert.False(game.Paused);
        _t.Host.Advance(0.6);
        _t.Host.Runtime.Raise(AppEvent.Resume);
        game.Tap();
        game.GameOver();
        _t.Host.Advance(3);
        Assert.Equal((0, 1), (_wins, _losses));
        Assert.Null(FlappyBoltManager.Static);
    }

    /// <summary>
    /// Resuming the window is not enough: the game stays paused with its note shown until the
    /// player taps, so the bolt does not drop before they are ready. That tap also throws the bolt,
    /// which is why it ends up higher than where it stopped.
    /// </summary>
    [Fact]
    public void A_window_minimised_in_flight_holds_the_field_until_the_next_tap()
    {
        Give(1);
        var game = Open();
        _t.Host.Advance(1.2);
        _t.Host.Runtime.Raise(AppEvent.Pause);
        var bolt = game.Flight.Position;
        var builds = game.Field.Builds;
        _t.Host.Advance(5);
        _t.Host.Runtime.Raise(AppEvent.Resume);
        _t.Host.Advance(1);
        Assert.True(game.Paused);
        Assert.True(game._pauseNote.ActiveSelf);
        Assert.Equal(bolt, game.Flight.Position);
        Assert.Equal(builds, game.Field.Builds);
        Assert.Equal(FlappyBoltManager.Phase.Flying, game.State);
        Assert.Equal(0, _t.Run("tap " + FlappyBuilder.TapName).Code);
        Assert.False(game.Paused);
        Assert.True(game.Flight.Position.Y > bolt.Y);
        Assert.Equal((0, 0), (_wins, _losses));
    }
}

/// <summary>The bolt game played from a script, tapping by the bolt and the passage it sees.</summary>
public sealed class FlappyScriptTests : IDisposable
{
    private readonly TestHost _t = new TestHost(new GameOptions { Seed = 21 }).Boot();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The order matters: the bolt must reach the bag before the launch, and talk must bring up the
    /// menu before the choice. The last wait lets the screen open, so the caller can go straight to
    /// playing.
    /// </summary>
    private static void Start(Player p, int score) =>
        p.Run("give Болт", "wait 3", "launch flappy " + score, "wait 0.5", "talk", "choose yes", "talk", "wait 2.5");

    [Fact]
    public void A_script_flies_through_eight_anomalies_and_lets_the_next_bolt_drop()
    {
        var p = new Player(_t);
        Start(p, 8);
        // Bolt returns an empty string for a run without a crash; otherwise its text becomes the
        // failure message.
        var crash = p.Bolt();
        Assert.True(crash == "", crash);
        var won = p.Log;
        Assert.True(won.Contains("result: win"), won);
        Assert.DoesNotContain("result: loss", won);

        var mark = p.Mark;
        Start(p, 8);
        // A single tap throws the bolt and nothing keeps it up, so it is down and the loss
        // reported within four seconds. Two bolts were given and two runs played, so none may be
        // left.
        p.Run("tap Play", "wait 4");
        var lost = p.Since(mark);
        Assert.Contains("result: loss", lost);
        Assert.DoesNotContain("result: win", lost);
        Assert.DoesNotContain(SS.sv.Items, i => i.Name == ItemEnum.Болт);
    }
}
