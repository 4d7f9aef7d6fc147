/*
 * Drives the story at the railway and the crash site by script lines, then checks mission steps,
 * what the screen shows, the bag and the last notice. A test first puts the missions and the
 * shared save SS.sv into the state it needs, then enters the screen with Go, and only then taps.
 * Steps and items are mostly set by script lines, while the gun, the beaten dogs and the opened
 * helicopter path are written straight into SS.sv.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The railway with its dogs and Grey's body, and the crash site with the wounded sergeant.</summary>
public sealed class RailwayHelicopterTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the opening conversation
    /// is read every time. It leaves ВыходаНет at step 0, from where a test moves it on.
    /// </summary>
    public RailwayHelicopterTests() => _p.Do("talk");

    public void Dispose() => _p.Dispose();

    [Fact]
    public void The_dogs_are_beaten_and_grey_gives_up_his_notebook()
    {
        // With OpenHelicopter still false, step 1 is the state that shows the path as an ambush;
        // the theory below finds it hidden at 0, 2 and 5.
        _p.Do("mission step ВыходаНет 1");
        _p.Go(Location.JD);
        Assert.True(_p.On("_bttnHelicopter"));
        Assert.False(_p.On("_seriy"));

        // He must be armed before the tap: without a gun it brings only the ВозьмиОружие notice
        // and no fight.
        BunkerPlay.Armed();
        _p.Do("tap ClickHelicopterTrap");
        GameOutcomes.Fight(_p, win: true);
        AssertStep(ВыходаНет, 2);
        Assert.True(_p.On("_seriy"));
        _p.T.Host.Advance(0.1);
        // The path goes quiet after the fight: the helicopter is not there yet.
        Assert.False(_p.On("_bttnHelicopter"));

        // The notebook is in the bag as soon as the body is tapped, while step 3 is checked only
        // after the conversation is read.
        _p.Do("tap ClickSeriy");
        Assert.Contains("Блокнот Серого", _p.Notices[^1]);
        Assert.Equal(1, Count(ItemEnum.БлокнотСерого));
        _p.Do("talk");
        AssertStep(ВыходаНет, 3);
        Assert.False(_p.On("_seriy"));
        // Checking again after Revisit catches a body that was merely hidden on the current screen
        // and would come back from the saved state.
        _p.Revisit(Location.JD);
        Assert.False(_p.On("_seriy"));
        Assert.False(_p.On("_bttnHelicopter"));
    }

    [Fact]
    public void A_lost_dog_fight_leaves_the_railway_as_it_was_with_the_fights_advice()
    {
        _p.Do("mission step ВыходаНет 1");
        _p.Go(Location.JD);
        BunkerPlay.Armed();
        _p.Do("tap ClickHelicopterTrap");
        // Ends the running fight as lost through its static instance, so the tap above must
        // already have opened one. The 1.6 seconds that follow let the outcome play out before the
        // notice is read.
        Zmej.Game.Minigames.Fight.Fight2.Static!.Destroy(false);
        _p.T.Host.Advance(1.6);
        AssertStep(ВыходаНет, 1);
        Assert.Equal(Location.JD, _p.Here);
        Assert.Equal(LaungeSystem.Word("СменитеСнарежение"), _p.Notices[^1]);
        Assert.True(_p.On("_bttnHelicopter"));
    }

    [Fact]
    public void Without_a_gun_the_dogs_wait_and_he_is_told_to_arm_himself()
    {
        _p.Do("mission step ВыходаНет 1");
        _p.Go(Location.JD);
        SS.sv.Gun = ItemEnum.Null;
        _p.Do("tap ClickHelicopterTrap");
        Assert.Equal(LaungeSystem.Word("ВозьмиОружие"), _p.Notices[^1]);
        _p.Do("talk");
        AssertStep(ВыходаНет, 1);
    }

    /// <summary>Grey lies there only with the dogs beaten, the mission at 2 and his notebook not yet taken.</summary>
    [Theory]
    [InlineData(true, 2, false, true)]
    [InlineData(false, 2, false, false)]
    [InlineData(true, 1, false, false)]
    [InlineData(true, 3, false, false)]
    [InlineData(true, 2, true, false)]
    public void Greys_body_is_there_only_while_it_still_has_his_notebook(bool dogsWon, int step, bool notebookHeld, bool shown)
    {
        // Only the first row meets all three conditions. The others break one each: dogs not
        // beaten, step too low (1), step too high (3), notebook already held.
        _p.Do($"mission step ВыходаНет {step}");
        if (dogsWon)
            SS.sv.CompliteEnemy.Add(FightType.dogs);
        if (notebookHeld)
            _p.Do("give БлокнотСерого");
        _p.Go(Location.JD);
        Assert.Equal(shown, _p.On("_seriy"));
    }

    /// <summary>The path is the ambush until the fight, then closed, then the way to the helicopter once the first night's sleep opened it.</summary>
    [Theory]
    [InlineData("mission step ВыходаНет 0", false, false)]
    [InlineData("mission step ВыходаНет 1", false, true)]
    [InlineData("mission step ВыходаНет 2", false, false)]
    [InlineData("mission step ВыходаНет 5", false, false)]
    [InlineData("mission complete ВыходаНет", true, true)]
    public void The_helicopter_path_opens_with_the_ambush_and_again_after_the_sleep(string line, bool opened, bool shown)
    {
        // Four rows keep the flag false, and among them only step 1 shows the path. The last row
        // completes the mission and sets the flag, both before the screen is entered.
        _p.Do(line);
        SS.sv.OpenHelicopter = opened;
        _p.Go(Location.JD);
        Assert.Equal(shown, _p.On("_bttnHelicopter"));
        if (opened)
        {
            // The same handler that starts the dog fight at step 1 leads to the helicopter here;
            // 1.2 seconds cover the fade.
            _p.Do("tap ClickHelicopterTrap", "wait 1.2");
            Assert.Equal(Location.Helicopter, _p.Here);
        }
    }

    [Fact]
    public void The_sergeant_is_found_healed_and_joins_the_bunker()
    {
        ToTheCrash();
        Assert.True(_p.On("_bttnHelicopter"));
        Assert.Equal(Hide, _p.Who("_militarist"));
        // Taken as a baseline, so the later check for one kit fewer holds whatever number the game
        // starts with.
        var kits = Count(ItemEnum.Аптечка);

        _p.Do("tap ClickHelicopter");
        Assert.Equal("РаненСержант", Board);
        _p.Do("talk");
        AssertStep(ВнезапноеПробуждение, 1);
        Assert.Equal("ЕстьАптечка", Board);
        // A yes costs one kit, moves the step from 1 to 2 and replaces the helicopter button with
        // the sergeant's figure.
        _p.Do("choose yes", "talk");
        AssertStep(ВнезапноеПробуждение, 2);
        Assert.Equal(kits - 1, Count(ItemEnum.Аптечка));
        Assert.False(_p.On("_bttnHelicopter"));
        Assert.Equal(Active, _p.Who("_militarist"));

        _p.Do("tap ClickMilitary", "talk");
        AssertStep(ВнезапноеПробуждение, 3);
        Assert.Equal(Show, _p.Who("_militarist"));
        // He goes with Zmej: the next visit finds the wreck empty.
        _p.Go(Location.JD);
        _p.Go(Location.Helicopter);
        Assert.Equal(Hide, _p.Who("_militarist"));
        Assert.False(_p.On("_bttnHelicopter"));
        _p.Do("tap ClickBack", "wait 1.2");
        Assert.Equal(Location.JD, _p.Here);
    }

    [Fact]
    public void Without_a_first_aid_kit_the_sergeant_waits_and_is_asked_again_later()
    {
        ToTheCrash();
        // Removes as many kits as he holds at this moment, so the conversation goes through
        // НетАптечка. The step still rises to 1, and the button stays for another try.
        _p.Do($"take Аптечка {Count(ItemEnum.Аптечка)}", "tap ClickHelicopter", "talk");
        Assert.True(Seen("НетАптечка"));
        AssertStep(ВнезапноеПробуждение, 1);
        Assert.True(_p.On("_bttnHelicopter"));

        // Kept back: still step 1, the same question on the next tap.
        _p.Do("give Аптечка", "tap ClickHelicopter", "talk");
        Assert.Equal("ЕстьАптечка", Board);
        _p.Do("choose no", "talk");
        AssertStep(ВнезапноеПробуждение, 1);
        Assert.Equal(1, Count(ItemEnum.Аптечка));
        Assert.Equal(Hide, _p.Who("_militarist"));

        // After the refusal the one kit is still held, so the same question can be answered yes
        // and the count falls from 1 to 0.
        _p.Do("tap ClickHelicopter", "talk", "choose yes", "talk");
        AssertStep(ВнезапноеПробуждение, 2);
        Assert.Equal(0, Count(ItemEnum.Аптечка));
    }

    /// <summary>
    /// Enters the crash site directly, without the railway path. The missions and the flag are set
    /// first, so the screen opens on the state after the first night.
    /// </summary>
    private void ToTheCrash()
    {
        _p.Do("mission complete ВыходаНет", "mission add ВнезапноеПробуждение");
        SS.sv.OpenHelicopter = true;
        _p.Go(Location.Helicopter);
    }
}
