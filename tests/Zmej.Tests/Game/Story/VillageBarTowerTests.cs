/*
 * Plays the village bar, the water tower and the checkpoint through text commands and checks the
 * visible characters, missions, items, coins and group standing. Tests put a mission at the needed
 * step first and then enter the location, whose set-up follows that step; Revisit enters it again
 * after a change. A character's state tells how he stands: Active when he has something to say,
 * Show when he is merely present, Hide when he is out of sight. Minigames are ended directly
 * through Memorial.Static.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Timers;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The village bar, the water tower and the Cordon checkpoint, played by taps and answers: the
/// mercenary's job from Bulat to the officers' car, the Storyteller and his bottle, the tower's
/// search, and the sergeant at the barrier.
/// </summary>
public sealed class VillageBarTowerTests : IDisposable
{
    private readonly BunkerPlay _p = new(intoTheBed: false);

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Both standings are read together, so one comparison shows that the mercenaries gained and
    /// the stalkers did not change.
    /// </summary>
    private static (int Merc, int Stalker) Standing => (SS.sv.Memories.RangMercGroup, SS.sv.Memories.RangStalkerGroup);

    /// <summary>
    /// The mission must be added before its step can be set; extra commands run after both.
    /// </summary>
    private void Job(int step, params string[] more)
    {
        _p.Do("mission add РаботаДляНаёмника", "mission step РаботаДляНаёмника " + step);
        if (more.Length > 0)
            _p.Do(more);
    }

    [Fact]
    public void The_mercenary_job_runs_from_Bulat_to_the_lieutenants_car()
    {
        Job(2);
        // Taken before anything is played, so the later check covers the whole job: exactly one
        // point with the mercenaries by its end.
        var standing = Standing;
        _p.Go(Location.VillageBar);
        Assert.Equal("СерьёзноеДелоБУлат", Board);
        // Bulat's figure is hidden while his own dialog is on screen and comes back once the talk
        // ends.
        Assert.Equal(Hide, _p.Who("_bulat"));
        _p.Do("talk");
        AssertStep(РаботаДляНаёмника, 3);
        Assert.Equal(Show, _p.Who("_bulat"));
        _p.Do("tap ClickBulat", "wait 0.5");
        Assert.Null(Board);

        // The safe's black box, brought back (the workshop is another screen's).
        _p.Do("mission step РаботаДляНаёмника 7", "give ЧёрныйЯщик");
        // The step and the box were set by command while he stood in the bar, so the location is
        // entered again to take them up.
        _p.Revisit(Location.VillageBar);
        Assert.Null(Board);
        Assert.Equal(Active, _p.Who("_bulat"));
        _p.Do("tap ClickBulat");
        Assert.Equal("НашёлЧерныйЯщикДляБулата", Board);
        _p.Do("talk");
        AssertStep(РаботаДляНаёмника, 8);
        Assert.Equal(0, Count(ItemEnum.ЧёрныйЯщик));
        Assert.Equal(Show, _p.Who("_bulat"));

        _p.Go(Location.WaterTower);
        Assert.True(_p.On("_car"));
        Assert.False(_p.On("_tower"));
        // The purse is noted because this job's last meeting raises standing but pays no coins,
        // unlike the major's.
        var coins = Purse;
        _p.Do("tap ClickCar");
        Assert.Equal("ПервоеЗаданиеОтГоловко", Board);
        _p.Do("talk");
        Assert.True(Done(РаботаДляНаёмника));
        AssertStep(БезМорали, 0);
        Assert.Equal((standing.Merc + 1, standing.Stalker), Standing);
        Assert.Equal(coins, Purse);
        Assert.False(_p.On("_car"));
        // Enot's drinking is the timed step now due: the conductor counts it at once.
        Assert.True(CondactorSecond.Static!.ActiveMillitaryRadio);
        // The wait is taken from the timer's own remaining seconds, plus one so that it surely
        // runs out.
        _p.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(БезМорали, 1);
    }

    /// <summary>
    /// Only step 7 makes him Active. In no row does a dialog open on arrival; that belongs to step
    /// 2, which the test above plays.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("mission step РаботаДляНаёмника 3", false)]
    [InlineData("mission step РаботаДляНаёмника 7", true)]
    [InlineData("mission complete РаботаДляНаёмника", false)]
    public void Bulat_sits_in_the_bar_on_every_visit_and_waits_for_the_box_at_the_seventh_step(string? line, bool waiting)
    {
        if (line != null)
            _p.Do("mission add РаботаДляНаёмника", line);
        _p.Go(Location.VillageBar);
        Assert.Null(Board);
        Assert.Equal(waiting ? Active : Show, _p.Who("_bulat"));
        Assert.True(_p.On("_barmen"));
    }

    [Fact]
    public void Major_Khaletsky_pays_for_the_gas_station_and_hands_out_the_parcel()
    {
        _p.Do("mission add БезМорали", "mission step БезМорали 5");
        var standing = Standing;
        var coins = Purse;
        _p.Go(Location.WaterTower);
        Assert.True(_p.On("_car"));
        _p.Do("tap ClickCar");
        Assert.Equal("МайорХалецкийНачало", Board);
        _p.Do("talk", "talk", "wait 0.5");
        Assert.Equal(coins + 1000, Purse);
        // Assert.Single both proves that there was one notice and returns it, so the sum can be
        // looked for in its text.
        Assert.Contains("1000", Assert.Single(_p.Notices));
        Assert.True(Done(БезМорали));
        AssertStep(ВажныйГруз, 0);
        Assert.Equal((standing.Merc + 1, standing.Stalker), Standing);
        Assert.False(_p.On("_car"));
        _p.Revisit(Location.WaterTower);
        Assert.False(_p.On("_car"));
    }

    /// <summary>
    /// A job of -1 means no current step: jobDone then chooses between a completed job and one
    /// never given. The car is there at step 8 of the job but not at step 7, nor after the job is
    /// completed with no further orders.
    /// </summary>
    [Theory]
    [InlineData(7, false, true, false)]
    [InlineData(8, false, true, true)]
    [InlineData(8, true, true, true)]
    [InlineData(-1, false, true, false)]
    [InlineData(-1, false, false, false)]
    public void The_officers_car_waits_at_the_tower_only_while_they_have_orders(int job, bool noMorals5, bool jobDone, bool there)
    {
        if (job >= 0)
            Job(job);
        else if (jobDone)
            _p.Do("mission add РаботаДляНаёмника", "mission complete РаботаДляНаёмника");
        if (noMorals5)
            _p.Do("mission add БезМорали", "mission step БезМорали 5");
        _p.Go(Location.WaterTower);
        Assert.Equal(there, _p.On("_car"));
    }

    [Theory]
    [InlineData(true, "yes", true)]
    [InlineData(false, "yes", false)]
    [InlineData(true, "no", false)]
    public void The_Storyteller_tells_his_tale_only_for_a_bottle(bool vodka, string answer, bool told)
    {
        if (vodka)
            _p.Do("give Водка");
        _p.Go(Location.VillageBar);
        Assert.Equal(Active, _p.Who("_skazochnik"));
        Assert.Contains("menu: СказочникВыбор", _p.Do("tap ClickSkazochnik", "talk"));
        _p.Do("choose " + answer, "talk", "talk", "wait 0.5");
        Assert.Null(Board);
        Assert.Equal(told, Seen("БайкаСказочника"));
        // A bottle is left only if he had one and heard no tale: the "no" row ends with 1, the
        // "yes" row with 0, and the row without a bottle stays at 0.
        Assert.Equal(vodka && !told ? 1 : 0, Count(ItemEnum.Водка));
        Assert.Equal(told ? Show : Active, _p.Who("_skazochnik"));
        // The missing bottle is reported only after "yes"; declining raises no notice.
        Assert.Equal(!vodka && answer == "yes" ? new[] { LaungeSystem.NoItem(ItemEnum.Водка) } : Array.Empty<string>(), _p.Notices);
    }

    [Fact]
    public void Once_told_the_Storyteller_stays_quiet_on_later_visits_but_still_asks_for_a_bottle()
    {
        _p.Do("give Водка");
        _p.Go(Location.VillageBar);
        _p.Do("tap ClickSkazochnik", "talk", "choose yes", "talk", "talk");
        _p.Revisit(Location.VillageBar);
        Assert.Equal(Show, _p.Who("_skazochnik"));
        Assert.Contains("menu: СказочникВыбор", _p.Do("tap ClickSkazochnik", "talk"));
        // The only bottle was spent on the first telling, so agreeing again ends in the
        // missing-item notice.
        _p.Do("choose yes", "talk");
        Assert.Equal(new[] { LaungeSystem.NoItem(ItemEnum.Водка) }, _p.Notices);
    }

    [Fact]
    public void The_bar_door_leads_back_to_the_village_square()
    {
        _p.Go(Location.VillageBar);
        var asked = new List<Location>();
        var jump = LocMng.JumpLoc!;
        // The jump delegate is wrapped to record each requested location and then pass it on, so
        // the check covers both the target and that only one jump was asked for.
        LocMng.JumpLoc = l => { asked.Add(l); jump(l); };
        _p.Do("tap Exit", "wait 1.2");
        Assert.Equal(new[] { Location.VillageBeginner }, asked);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_tower_is_searched_only_at_the_hunchs_second_step(int step, bool open)
    {
        _p.Do("mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка " + step);
        _p.Go(Location.WaterTower);
        Assert.Equal(open, _p.On("_tower"));
    }

    [Fact]
    public void Searching_the_tower_costs_fifty_energy_and_finds_Skulls_note()
    {
        _p.Do("mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 2");
        SS.sv.Energe = 100;
        _p.Go(Location.WaterTower);
        _p.Do("tap ClickTower", "wait 1");
        var game = Memorial.Static;
        Assert.NotNull(game);
        Assert.Equal((Memorial.IconEnum.Поиск, Memorial.SizeEnum._6x4), (game!.IconType, game.Size));
        Assert.Equal(MemorialIcons.Background("_towerSprite"), game._background.Sprite);
        // The energy is taken when the search starts, before its result is known: 100 - 50 = 50.
        Assert.Equal(50, SS.sv.Energe);
        game.ResultWin();
        _p.Do("wait 1");
        AssertStep(ЧутьёМерзляка, 3);
        Assert.Equal(1, Count(ItemEnum.ЗапискаЧерепа));
        Assert.False(_p.On("_tower"));
    }

    [Fact]
    public void A_search_lost_to_the_clock_finds_nothing_and_the_tower_stays_open()
    {
        _p.Do("mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 2");
        SS.sv.Energe = 100;
        _p.Go(Location.WaterTower);
        _p.Do("tap ClickTower", "wait 1");
        // Ends the game as lost without waiting for its clock. The 50 energy is not given back,
        // but the step stays at 2 and the tower can be searched again.
        Memorial.Static!.ResultLoose();
        _p.Do("wait 1", "talk", "wait 0.5");
        Assert.Equal(new[] { LaungeSystem.Word("НеПолучилось") }, _p.Notices);
        AssertStep(ЧутьёМерзляка, 2);
        Assert.Equal(0, Count(ItemEnum.ЗапискаЧерепа));
        Assert.Equal(50, SS.sv.Energe);
        Assert.True(_p.On("_tower"));
    }

    [Fact]
    public void A_tired_hero_cannot_search_the_tower_and_nothing_moves()
    {
        _p.Do("mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 2");
        // One below the search's cost of 50, so the edge is tested: no game opens and nothing is
        // deducted.
        SS.sv.Energe = 49;
        _p.Go(Location.WaterTower);
        _p.Do("tap ClickTower", "talk", "wait 0.5");
        Assert.Null(Memorial.Static);
        Assert.Equal(new[] { LaungeSystem.Word("НехватаетЭнергии") }, _p.Notices);
        Assert.Equal(49, SS.sv.Energe);
        AssertStep(ЧутьёМерзляка, 2);
        Assert.Equal(0, Count(ItemEnum.ЗапискаЧерепа));
        Assert.True(_p.On("_tower"));
    }

    [Fact]
    public void Sergeant_Tsikavy_talks_to_whoever_comes_to_the_barrier()
    {
        _p.Go(Location.KPP);
        Assert.Equal(Active, _p.Who("_samokat"));
        Assert.True(_p.On("_rightNPC"));
        // The second round shows that having seen the dialog does not silence him: it opens again,
        // and he stays Active after it.
        for (var visit = 0; visit < 2; visit++)
        {
            _p.Do("tap ClickSerjant");
            Assert.Equal("СержантЦикавыйПервое", Board);
            _p.Do("talk", "wait 0.6");
            Assert.Null(Board);
            Assert.Equal(Active, _p.Who("_samokat"));
        }
        Assert.True(Seen("СержантЦикавыйПервое"));
    }
}
