/*
 * Tests the slider at three levels: the bare rules for the bar, window and sweep, the game on a
 * booted host, and the game played from a script. The rule tests need no host and pass times or
 * taps straight in. The host tests launch through Build.Slider, wait for the arrow to reach a
 * chosen place, tap the screen through a command and count which continuation ran.
 * SliderGame.Static, SS.sv and DialogTablo.Top are shared static state that they read after each
 * step.
 */
using Zmej.Engine.Platform;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;
using Zmej.Game.Ui;
using Zmej.Tests.Game.Story;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The slider's numbers, reckoned as the bar holds them.</summary>
public sealed class SliderRulesTests
{
    /// <summary>
    /// Each loop requires that the bar is not yet full or empty one tap before the expected count,
    /// so the numbers are exact. Hard starts at 0.22 and empties in three misses: 0.12, 0.02, then
    /// held at 0. Easy starts at 0.5 and fills in five hits, yet takes six misses to empty because
    /// of float rounding.
    /// </summary>
    [Theory]
    [InlineData(SliderGame.DifficutlyEnum.easy, 5, 6)]
    [InlineData(SliderGame.DifficutlyEnum.medium, 9, 4)]
    [InlineData(SliderGame.DifficutlyEnum.hard, 10, 3)]
    public void Hits_to_fill_and_misses_to_empty_from_each_start(SliderGame.DifficutlyEnum difficutly, int hits, int misses)
    {
        var level = SliderRules.Level(difficutly);
        var bar = new SliderBar(level.StartFill);
        for (var i = 1; i < hits; i++)
            Assert.False(Tap(bar, true, level).Full, $"full after {i} hits");
        Assert.True(Tap(bar, true, level).Full);

        bar = new SliderBar(level.StartFill);
        for (var i = 1; i < misses; i++)
            Assert.False(Tap(bar, false, level).Empty, $"empty after {i} misses");
        Assert.True(Tap(bar, false, level).Empty);
    }

    /// <summary>
    /// Changes the bar it is given and returns that same bar, only so that Full or Empty can be
    /// read in one expression.
    /// </summary>
    private static SliderBar Tap(SliderBar bar, bool hit, SliderLevel level)
    {
        bar.Tap(hit, level.Gain);
        return bar;
    }

    /// <summary>
    /// Five float subtractions of 0.1 from 0.5 do not reach zero exactly. float.Epsilon, the
    /// smallest positive float, as the lower bound means strictly above zero, so a sixth miss is
    /// needed.
    /// </summary>
    [Fact]
    public void Five_misses_from_half_full_leave_a_hair_above_empty()
    {
        var bar = new SliderBar(0.5f);
        for (var i = 0; i < 5; i++)
            bar.Tap(false, 0.1f);
        Assert.InRange(bar.Fill, float.Epsilon, 1e-6f);
    }

    /// <summary>
    /// Move returns the fill after limiting it: 0.95 + 0.1 gives 1, not 1.05, and a step of -3 from
    /// there gives 0.
    /// </summary>
    [Fact]
    public void The_bar_stays_within_empty_and_full()
    {
        var bar = new SliderBar(0.95f);
        Assert.Equal(1f, bar.Move(0.1f));
        Assert.Equal(0f, bar.Move(-3f));
    }

    /// <summary>
    /// Both bounds are exclusive: -41 and 56 themselves miss, and a thousandth further in hits. The
    /// window is not centred on 0.
    /// </summary>
    [Theory]
    [InlineData(-41f, false)]
    [InlineData(56f, false)]
    [InlineData(-40.999f, true)]
    [InlineData(55.999f, true)]
    [InlineData(0f, true)]
    [InlineData(-200f, false)]
    [InlineData(120f, false)]
    public void The_window_is_open_strictly_between_its_bounds(float x, bool inside) =>
        Assert.Equal(inside, SliderRules.InWindow(x));

    /// <summary>
    /// One sweep goes from -200 to 200 and the next comes back, so the motion repeats every two
    /// sweeps, here every 4.4 s; at 6.6 s the arrow is at the right end again.
    /// </summary>
    [Theory]
    [InlineData(0.0, -200f)]
    [InlineData(1.1, 0f)] // the middle of a 2.2 s sweep
    [InlineData(2.2, 200f)]
    [InlineData(3.3, 0f)]
    [InlineData(4.4, -200f)]
    [InlineData(6.6, 200f)]
    public void The_arrow_sweeps_end_to_end_and_back(double seconds, float x) =>
        Assert.Equal(x, new SliderSweep(2.2f).ArrowX(seconds), 2);

    [Fact]
    public void The_sweep_eases_in_and_out_and_the_gear_swings_with_it()
    {
        var sweep = new SliderSweep(1.5f);
        // In-out cubic: slow near the ends, fast across the middle, where the window is.
        var nearEnd = sweep.ArrowX(0.15) - sweep.ArrowX(0);
        // Both spans last 0.15 s, a tenth of the sweep. By the cubic the arrow moves about 1.6 at
        // the end and about 108 across the middle, far beyond the factor of five asked for.
        var acrossMiddle = sweep.ArrowX(0.825) - sweep.ArrowX(0.675);
        Assert.True(acrossMiddle > 5 * nearEnd);
        Assert.Equal(780f, sweep.GearAngle(1.5), 2);
        // The gear returns to 0 on the way back instead of turning on; the circle is likewise at
        // 180 halfway through both directions.
        Assert.Equal(0f, sweep.GearAngle(3.0), 2);
        Assert.Equal(180f, sweep.CircleAngle(0.75), 2);
        Assert.Equal(180f, sweep.CircleAngle(2.25), 2);
    }
}

/// <summary>The slider on the hub: its launcher, its taps, its endings.</summary>
public sealed class SliderGameTests : IDisposable
{
    private readonly TestHost _t;
    private int _wins;
    private int _losses;

    public SliderGameTests()
    {
        // The save is written before Boot so that the game starts from it, in the bunker with 100
        // energy, enough for two launches.
        _t = new TestHost(new GameOptions { Seed = 5 }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Energe = 100 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The 0.6 s wait lets the screen come in; the arrow must be sweeping before a test looks for a
    /// place to tap. Passing withLoss as false hands the launcher a null loss continuation.
    /// </summary>
    private SliderGame Open(SliderGame.DifficutlyEnum difficutly = SliderGame.DifficutlyEnum.easy, bool withLoss = true)
    {
        Build.Slider(null, difficutly, () => _wins++, withLoss ? () => _losses++ : null);
        _t.Host.Advance(0.6);
        var game = SliderGame.Static!;
        Assert.True(game.Sweeping);
        return game;
    }

    /// <summary>Waits frame by frame until the arrow, as drawn, is where <paramref name="want"/> holds; then taps the screen.</summary>
    private void TapWhen(SliderGame game, Func<float, bool> want)
    {
        // The limit of 600 frames turns a place the arrow never reaches into a failed assertion
        // instead of an endless loop.
        for (var frame = 0; frame < 600 && !want(game.ArrowX); frame++)
            _t.Host.Step();
        Assert.True(want(game.ArrowX));
        var (code, output) = _t.Run("tap " + SliderBuilder.TapName);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Keeps 3 units away from each bound, so a small movement of the arrow between the check and
    /// the tap cannot turn a hit into a miss.
    /// </summary>
    private static bool Inside(float x) => x > SliderRules.WindowMin + 3 && x < SliderRules.WindowMax - 3;

    /// <summary>
    /// Stays far from the window on both sides, for the same reason.
    /// </summary>
    private static bool Outside(float x) => x < -120 || x > 120;

    /// <summary>
    /// Waits out the whole blink of a mark, plus a small margin, because a tap made during it is
    /// ignored.
    /// </summary>
    private void AfterBlink() => _t.Host.Advance(SliderRules.BlinkSeconds * SliderRules.BlinkCount + 0.05);

    /// <summary>
    /// At 49 the launch is refused and the energy stays 49; at 50 it opens and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void The_launcher_needs_fifty_energy_and_takes_it(int energy, bool opens)
    {
        SS.sv.Energe = energy;
        Build.Slider(null, SliderGame.DifficutlyEnum.easy, () => _wins++, () => _losses++);
        _t.Host.Advance(0.6);
        Assert.Equal(opens, SliderGame.Static != null);
        Assert.Equal(opens ? 0 : 49, SS.sv.Energe);
        if (opens)
            return;
        Assert.Equal(LaungeSystem.Word("НехватаетЭнергии"), DialogTablo.Top!._text.Value);
        Assert.Equal(0, _losses); // only once the notice is closed
        DialogTablo.Top.BttnClickNextPhrase();
        _t.Host.Advance(1);
        Assert.Equal((0, 1), (_wins, _losses));
    }

    [Fact]
    public void Taps_in_the_window_fill_the_bar_and_win_once_with_the_hud_and_music_back()
    {
        var game = Open();
        Assert.Equal(Music.Type.Memorial, Music.Static!.CrntType);
        Assert.Equal(0.5f, game.Bar.Fill);
        _t.Host.Advance(0.6);
        Assert.Equal(0, Interface.Static!.Group.Alpha);
        // Easy starts at 0.5 and gains 0.1 a hit, so the fifth hit fills the bar. The blink is
        // waited out each time, or the next tap would not count.
        for (var hit = 1; hit <= 5; hit++)
        {
            TapWhen(game, Inside);
            Assert.Single(_t.Scene.Root.SelfAndDescendants(), n => n.Name == "CheckHit" && n.ActiveSelf);
            AfterBlink();
        }
        Assert.True(game.Ended);
        Assert.Equal(SliderGame.Ending.Won, game.Result);
        // The ending is decided first; the continuation, the removal of the screen and the music
        // follow once it has faded, and the HUD is checked half a second later still.
        _t.Host.Advance(0.6);
        Assert.Equal((1, 0), (_wins, _losses));
        Assert.Null(_t.Scene.Find(SliderGame.ScreenName));
        Assert.Equal(Music.Type.Fon, Music.Static.CrntType);
        _t.Host.Advance(0.5);
        Assert.Equal(1, Interface.Static.Group.Alpha);
    }

    /// <summary>
    /// From 0.22 the third miss empties the bar. With no loss continuation neither counter moves
    /// and the failure notice is shown.
    /// </summary>
    [Fact]
    public void Misses_empty_the_bar_and_lose_with_the_failure_notice_when_no_loss_is_given()
    {
        var game = Open(SliderGame.DifficutlyEnum.hard, withLoss: false);
        Assert.Equal(0.22f, game.Bar.Fill);
        for (var miss = 1; miss <= 3; miss++)
        {
            TapWhen(game, Outside);
            AfterBlink();
        }
        Assert.Equal(SliderGame.Ending.Lost, game.Result);
        _t.Host.Advance(0.6);
        Assert.Equal((0, 0), (_wins, _losses));
        Assert.Equal(LaungeSystem.Word("НеПолучилось"), DialogTablo.Top!._text.Value);
    }

    [Fact]
    public void A_tap_during_a_marks_blink_does_nothing_and_costs_nothing()
    {
        var game = Open(SliderGame.DifficutlyEnum.medium);
        TapWhen(game, Outside);
        _t.Host.Advance(0.55);
        var after = game.Bar.Fill;
        Assert.Equal(0.3f - 0.1f, after, 5);
        // Hit is true here although the tap missed: it says that a mark is still blinking, not
        // that the window was struck.
        Assert.True(SliderCheck.Hit);
        _t.Run("tap " + SliderBuilder.TapName);
        Assert.Single(_t.Scene.Root.SelfAndDescendants(), n => n.Name.StartsWith("Check", StringComparison.Ordinal));
        _t.Host.Advance(0.5);
        Assert.Equal(after, game.Bar.Fill);
        AfterBlink();
        Assert.False(SliderCheck.Hit);
    }

    /// <summary>
    /// Closing counts as neither a win nor a loss: no notice follows, the 50 spent is not returned,
    /// and GameOpen goes back to false.
    /// </summary>
    [Fact]
    public void Closing_runs_neither_continuation_and_keeps_the_energy_spent()
    {
        Open();
        var (code, _) = _t.Run("tap " + SliderBuilder.CloseName, "wait 0.7");
        Assert.Equal(0, code);
        Assert.Null(_t.Scene.Find(SliderGame.ScreenName));
        Assert.Equal((0, 0), (_wins, _losses));
        Assert.Null(DialogTablo.Top);
        Assert.Equal(50, SS.sv.Energe);
        Assert.False(Build.GameOpen);
    }

    [Fact]
    public void Taps_and_the_close_button_while_the_screen_fades_out_change_nothing()
    {
        var game = Open(SliderGame.DifficutlyEnum.hard);
        for (var miss = 1; miss <= 3; miss++)
        {
            TapWhen(game, Outside);
            AfterBlink();
        }
        Assert.True(game.Ended);
        // The screen is still on its way out: nothing on it takes a tap now.
        Assert.Equal(1, _t.Run("tap " + SliderBuilder.TapName).Code);
        Assert.False(game._close.IsInteractable);
        // Called directly, past the buttons that no longer respond, to show that the methods
        // themselves ignore calls once the game has ended.
        game.CloseButton();
        game.Hit();
        _t.Host.Advance(1);
        Assert.Equal((0, 1), (_wins, _losses));
    }

    [Fact]
    public void A_window_minimised_mid_game_comes_back_to_the_same_game()
    {
        var game = Open();
        TapWhen(game, Inside);
        _t.Host.Runtime.Raise(AppEvent.Pause);
        _t.Host.Advance(3);
        _t.Host.Runtime.Raise(AppEvent.Resume);
        Assert.Same(game, SliderGame.Static);
        Assert.Equal(0.6f, game.Bar.Fill, 5);
        // Starts at 2 because the hit made before the pause still counts: the bar is at 0.6, and
        // four more fill it.
        for (var hit = 2; hit <= 5; hit++)
        {
            TapWhen(game, Inside);
            AfterBlink();
        }
        _t.Host.Advance(0.6);
        Assert.Equal((1, 0), (_wins, _losses));
    }

    /// <summary>
    /// The 50 energy left would exactly pay for a second game, so an accepted launch would show as
    /// 0.
    /// </summary>
    [Fact]
    public void A_second_launch_while_the_slider_is_played_charges_nothing()
    {
        var game = Open();
        Build.Slider(null, SliderGame.DifficutlyEnum.hard, () => _wins += 10, () => _losses += 10);
        _t.Host.Advance(0.6);
        Assert.Same(game, SliderGame.Static);
        Assert.Equal(50, SS.sv.Energe);
        Assert.Single(_t.Scene.FindObjectsOfType<SliderGame>());
    }
}

/// <summary>The slider played from a script, tapping by the arrow it sees.</summary>
public sealed class SliderScriptTests : IDisposable
{
    private readonly TestHost _t = new TestHost(new GameOptions { Seed = 11 }).Boot();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Sets the energy to 100 each time, so a test can play twice, and returns the log of this
    /// player only, which keeps one game's result out of the next one's output.
    /// </summary>
    private string Play(string difficulty, Func<float, bool> tapAt, int taps)
    {
        // One log for every run: a continuation prints into the output of the run that launched it.
        var p = new Player(_t);
        p.Run("set Energe 100", "launch slider " + difficulty, "wait 0.6");
        p.Slider(tapAt, taps);
        return p.Log;
    }

    [Fact]
    public void A_script_wins_the_hard_slider_in_ten_hits_and_loses_the_easy_one_in_six_misses()
    {
        // The hard bar needs ten hits, and this range lies well inside the window; for the easy
        // loss below, x under -150 is a sure miss and six of them empty the bar.
        var won = Play("hard", x => x > -30 && x < 45, 10);
        Assert.True(won.Contains("result: win"), won);
        Assert.DoesNotContain("result: loss", won);
        Assert.Equal(50, SS.sv.Energe);

        var lost = Play("easy", x => x < -150, 6);
        Assert.Contains("result: loss", lost);
        Assert.DoesNotContain("result: win", lost);
    }

    /// <summary>
    /// Forty taps are far more than the ten hits the slowest level needs, so the tapping rule is
    /// under test here and not the exact count.
    /// </summary>
    [Theory]
    [InlineData("easy")]
    [InlineData("medium")]
    [InlineData("hard")]
    public void Each_difficulty_is_won_by_tapping_when_the_arrow_is_in_the_zone(string difficulty)
    {
        var won = Play(difficulty, Player.InZone, 40);
        Assert.True(won.Contains("result: win"), won);
        Assert.DoesNotContain("result: loss", won);
    }

    [Fact]
    public void An_unknown_difficulty_is_refused_with_the_ones_there_are()
    {
        var (code, output) = _t.Run("launch slider brutal");
        Assert.Equal(1, code);
        Assert.Contains("easy, medium, hard", output);
    }
}
