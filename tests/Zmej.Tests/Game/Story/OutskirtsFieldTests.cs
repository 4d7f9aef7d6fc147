/*
 * Plays chapter scenes at the gas station, the northern checkpoint, the bridge and the river
 * through an OutskirtsPlay, one fresh game per test case. A test first sets missions, items or
 * gear with script lines, then jumps to the location, then taps, talks or plays a minigame through
 * Player. The checks read the game's static state (SS.sv, Fight2.Static) and the nodes on the
 * screen. Mission lines come before the jump because a screen is built on arrival.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The gas station, the northern checkpoint, the Cordon bridge and the river, played by taps and answers.</summary>
public sealed class OutskirtsFieldTests : IDisposable
{
    private readonly OutskirtsPlay _o = new();

    /// <summary>
    /// Settled first talks through Raven's call, which would otherwise still hold the board, and
    /// only then fills the energy.
    /// </summary>
    public OutskirtsFieldTests() => _o.Settled("set Energe 100");

    public void Dispose() => _o.Dispose();

    /// <summary>
    /// Adds the mission before setting its step; the cases that need it absent skip this call.
    /// </summary>
    private void MissingGroupAt(int step) => _o.Do("mission add ПропавшаяГруппа", $"mission step ПропавшаяГруппа {step}");

    [Fact]
    public void Ravens_cover_takes_the_hero_to_the_northern_checkpoint()
    {
        MissingGroupAt(2);
        _o.Go(Location.AZS);
        Assert.Equal(Active, _o.Who("_voron"));
        Assert.False(_o.On("_roald"));
        _o.Do("tap ClickVoron");
        Assert.Equal("ВоронНаСеверномКППНачало", Board);
        _o.Do("talk");
        _o.Play.Slider();
        // Slider returns as soon as the minigame has closed, so the jump still needs time before
        // Here is read.
        _o.Do("wait 1.2");
        Assert.Equal(Location.NorthKpp, _o.Here);
        AssertStep(ПропавшаяГруппа, 3);
        // Energy started at 100, so the whole trip has cost 50.
        Assert.Equal(50, SS.sv.Energe);
    }

    [Fact]
    public void A_lost_run_leaves_Raven_waiting_to_try_again()
    {
        MissingGroupAt(2);
        _o.Go(Location.AZS);
        _o.Do("tap ClickVoron", "talk");
        // Taps only when the arrow is more than 30 short of the window, so each tap misses; Slider
        // keeps tapping until the game ends.
        _o.Play.Slider(tapAt: x => x < SliderRules.WindowMin - 30);
        Assert.Equal(Location.AZS, _o.Here);
        AssertStep(ПропавшаяГруппа, 2);
        Assert.Equal(Active, _o.Who("_voron"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Raven_waits_at_the_gas_station_only_for_the_run(int step)
    {
        MissingGroupAt(step);
        _o.Go(Location.AZS);
        Assert.Equal(Hide, _o.Who("_voron"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_checkpoint_held_by_bandits_sends_the_hero_back_to_the_gas_station(int? step)
    {
        // Null leaves the mission out of the game altogether, which is a different case from step
        // 1.
        if (step is int n)
            MissingGroupAt(n);
        _o.Go(Location.AZS);
        // Try waits 2.5 s, long enough for the fade of the jump and the fade of being sent back.
        _o.Try(Location.NorthKpp);
        Assert.Equal(Location.AZS, _o.Here);
        Assert.Contains(LaungeSystem.Word("ТамБандиты"), _o.Notices);
    }

    [Theory]
    [InlineData("3", Active, Show, true, true)]
    [InlineData("4", Show, Active, true, true)]
    [InlineData("5", Show, Show, true, true)]
    [InlineData("done", Hide, Hide, false, false)]
    public void The_checkpoint_taken_back_shows_who_is_left(string step, Zmej.Game.Ui.ChacaterEnabler.Type skif, Zmej.Game.Ui.ChacaterEnabler.Type voron, bool enot, bool corpses)
    {
        // "done" is no number for int.Parse; it completes the mission instead of setting a step.
        if (step == "done")
            _o.Do("mission add ПропавшаяГруппа", "mission complete ПропавшаяГруппа");
        else
            MissingGroupAt(int.Parse(step));
        _o.Go(Location.NorthKpp);
        Assert.Equal((skif, voron, enot, corpses), (_o.Who("_skif"), _o.Who("_voron"), _o.On("_enot"), _o.On("_corpses")));
    }

    [Theory]
    [InlineData("ClickSkif", "СкифаСпасли", "ClickVoron", "ВзялиКППВорон")]
    [InlineData("ClickVoron", "ВзялиКППВорон", "ClickSkif", "СкифаСпасли")]
    public void Two_talks_in_either_order_leave_the_group_waiting_for_Turbo(string first, string firstBlock, string second, string secondBlock)
    {
        // At step 3 Raven is only Show, not Active, yet the second row taps him first: either talk
        // moves the mission to 4, and the other one to 5.
        MissingGroupAt(3);
        _o.Go(Location.NorthKpp);
        _o.Do("tap " + first);
        Assert.Equal(firstBlock, Board);
        _o.Do("talk");
        AssertStep(ПропавшаяГруппа, 4);
        _o.Do("tap " + second);
        Assert.Equal(secondBlock, Board);
        _o.Do("talk");
        AssertStep(ПропавшаяГруппа, 5);
        Assert.Equal((Show, Show), (_o.Who("_skif"), _o.Who("_voron")));

        // Turbo closes the mission in the village; more talk here must not do it behind his back.
        _o.Do("tap ClickSkif", "tap ClickVoron");
        // An empty board means neither tap opened a conversation, so nothing could advance the
        // step.
        Assert.Null(Board);
        AssertStep(ПропавшаяГруппа, 5);
    }

    [Fact]
    public void Roalds_gang_is_fought_at_the_gas_station_and_a_lost_fight_leaves_it_there()
    {
        // With no gun in hand, the talk ends in a notice and the gang stays, with the step
        // unchanged.
        _o.Do("mission add БезМорали", "mission step БезМорали 4", "set Gun Null");
        _o.Go(Location.AZS);
        Assert.True(_o.On("_roald"));
        _o.Do("tap ClickRoald", "talk");
        Assert.Contains(LaungeSystem.Word("ВозьмиОружие"), _o.Notices);
        AssertStep(БезМорали, 4);
        Assert.True(_o.On("_roald"));

        _o.Armed();
        _o.Do("tap ClickRoald");
        // The allies are not read until all three are present; the pattern also covers the time
        // when Static is still null.
        _o.Play.WaitFor(() => Fight2.Static is { Allies.Count: 3 }, "the squad to line up", 3);
        // Raccoon lies dead at the depot by now; Raven, who found out about the bait, comes instead.
        Assert.Equal(new[] { "Змей", "Тесак", "Ворон" }, Fight2.Static!.Allies.Select(a => a.Specification.Name));
        // Fight reports a win when CompliteEnemy has grown; the check below makes sure that the
        // gas station is what joined it.
        Assert.True(_o.Play.Fight());
        AssertStep(БезМорали, 5);
        Assert.False(_o.On("_roald"));
        Assert.Contains(FightType.AZS, SS.sv.CompliteEnemy);
    }

    [Theory]
    [InlineData("mission add ОсобыйЗаказ", true, false, false)]
    [InlineData("mission add ЛёгкаяДобыча|mission step ЛёгкаяДобыча 1", false, true, false)]
    [InlineData("mission add ЛёгкаяДобыча|mission step ЛёгкаяДобыча 2", false, false, false)]
    [InlineData("mission add БезМорали|mission complete БезМорали", false, false, true)]
    public void The_bridge_shows_the_radar_spot_and_the_bubble_only_while_they_are_wanted(string lines, bool radar, bool bubble, bool defence)
    {
        // Each row packs its script lines into one string, split at the bar.
        _o.Do(lines.Split('|'));
        _o.Go(Location.BridgeKodon);
        Assert.Equal((radar, bubble), (_o.On("_bridge"), _o.On("_bubble")));
        // Only the row with БезМорали completed expects ЗащитаАТП to stand at step 0 by the time
        // the bridge is reached.
        Assert.Equal(defence, Step(ЗащитаАТП, 0));
    }

    [Fact]
    public void The_radar_goes_up_after_the_bolt_gets_through_and_takes_the_scanner()
    {
        _o.Do("mission add ОсобыйЗаказ", "give Сканер", "give Болт 5");
        _o.Go(Location.BridgeKodon);
        // A crash costs the bolt and leaves the spot where it was: the hero throws again.
        var throws = 0;
        // Bolt gives an empty string when the bolt got through and the last frames of the flight
        // when it crashed, so this is both the loop's condition and the failure message.
        var crashed = "";
        do
        {
            // Checked before each throw, so a crash that moved the mission on would fail here.
            AssertStep(ОсобыйЗаказ, 0);
            _o.Play.WaitFor(() => _o.Play.CanTap("ClickBridge"), "the radar spot to be tappable again", 5);
            _o.Do("tap ClickBridge");
            _o.Play.Answer(yes: true);
            // The limit of 120 s allows 7200 frames; a bolt still flying after that fails inside
            // Bolt.
            crashed = _o.Play.Bolt(120);
            throws++;
        }
        while (crashed.Length > 0 && throws < 5);
        Assert.True(crashed.Length == 0, crashed);
        // The successful throw costs a bolt too: two crashes and a success make three throws and
        // leave 2 of the 5.
        Assert.Equal(5 - throws, Count(ItemEnum.Болт));
        AssertStep(ОсобыйЗаказ, 1);
        Assert.Equal(0, Count(ItemEnum.Сканер));
        Assert.False(_o.On("_bridge"));
    }

    [Fact]
    public void Through_the_bubble_to_the_river_where_Luntik_hides_once()
    {
        _o.Do("mission add ЛёгкаяДобыча", "mission step ЛёгкаяДобыча 1");
        _o.Go(Location.BridgeKodon);
        _o.Do("tap ClickBubble");
        _o.Play.Slider();
        _o.Do("wait 1.2");
        Assert.Equal(Location.Flow, _o.Here);
        AssertStep(ЛёгкаяДобыча, 2);
        Assert.Equal("ЛунтикНапуган", Board);
        _o.Do("talk");

        // Leaves by the footbridge and returns, so the river is entered a second time; the empty
        // board shows the scare is not repeated.
        _o.Do("tap ClickJumpBridgeFlow", "wait 1.2");
        Assert.Equal(Location.FlowBridge, _o.Here);
        _o.Do("tap ClickFlow", "wait 1.2");
        Assert.Equal(Location.Flow, _o.Here);
        Assert.Null(Board);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Luntik_is_not_at_the_river_before_the_bubble_or_after_the_farm(int step)
    {
        _o.Do("mission add ЛёгкаяДобыча", $"mission step ЛёгкаяДобыча {step}");
        // Jumps straight to the river without playing the bubble, so at step 1 arriving alone must
        // not start the conversation.
        _o.Go(Location.Flow);
        Assert.Null(Board);
    }
}
