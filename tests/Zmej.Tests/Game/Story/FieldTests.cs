/*
 * Plays the field and the field bridge as a hero would and checks which objects are shown, how the
 * missions step and what he carries. A test passes script lines to FieldsPlay.At, which runs them
 * before travelling, so the hero arrives with the story already in that state. Taps and answers
 * then go through P.Do, while fights and bolt throws are decided by GameOutcomes through
 * FieldsPlay. Results are read from P, from the shared save SS.sv and from BunkerPlay's static
 * helpers.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.State;
using Zmej.Game.Story;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The field and the field bridge: the wounded stalker by the car, Chilly's bush, Cleaver at Klim's body and the fight at the house.</summary>
public sealed class FieldTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so each starts from the state
    /// FieldsPlay's constructor sets: pistol in hand, HealthFill 1, Energe 100.
    /// </summary>
    private readonly FieldsPlay _f = new();
    private BunkerPlay P => _f.P;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Needs an open screen whose background node has an Image; otherwise this throws instead of
    /// failing an assertion.
    /// </summary>
    private string Picture => P.T.Screen!.Node.Find(ScreenBuilder.BackgroundName)!.GetComponent<Image>()!.Sprite!;

    [Theory]
    [InlineData(false, "screens/field_niva/background")]
    [InlineData(true, "screens/field_niva/background_car")]
    public void The_car_stands_in_the_field_once_the_first_steps_are_done(bool firstStepsDone, string picture)
    {
        _f.At(Location.FieldNiva, firstStepsDone ? new[] { "mission add ПервыеШаги", "mission complete ПервыеШаги" } : new[] { "mission add ПервыеШаги" });
        Assert.Equal(picture, Picture);
    }

    /// <summary>
    /// Rows bracket the step at which a thing goes: the car shows at steps 0 and 1 and is gone at
    /// 2, the bush goes between 1 and 2, the house between 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "mission add ПропавшаяГруппа" }, true, false, false)]
    [InlineData(new[] { "mission add ПропавшаяГруппа", "mission step ПропавшаяГруппа 1" }, true, false, false)]
    [InlineData(new[] { "mission add ПропавшаяГруппа", "mission step ПропавшаяГруппа 2" }, false, false, false)]
    [InlineData(new[] { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 1" }, false, true, false)]
    [InlineData(new[] { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 2" }, false, false, false)]
    [InlineData(new[] { "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 4" }, false, false, true)]
    [InlineData(new[] { "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 5" }, false, false, false)]
    public void Each_thing_of_the_field_is_there_only_while_its_errand_waits_on_it(string[] lines, bool car, bool bush, bool house)
    {
        _f.At(Location.FieldNiva, lines);
        Assert.Equal((car, bush, house), (P.On("_carButton"), P.On("_bush"), P.On("_house")));
        // No dialogue may open by itself on arrival in these states. Step 3 of ОсобыйЗаказ has no
        // row because arriving then does open one.
        Assert.Null(Board);
    }

    [Fact]
    public void The_wounded_stalker_takes_the_first_aid_kit_and_sends_the_hero_to_Raven()
    {
        _f.At(Location.FieldNiva, "mission add ПропавшаяГруппа", "give Аптечка");
        // Taken before the talk, so the check is on the change of one and not on a starting value.
        var standing = SS.sv.Memories.RangStalkerGroup;
        Assert.Contains("menu: РаненныйСталкерПолеКордон", P.Do("tap ClickCar", "talk"));
        P.Do("choose yes", "talk");
        Assert.True(Seen("ДалАптечкуМерзляку"));
        AssertStep(ПропавшаяГруппа, 2);
        Assert.Equal(0, Count(ItemEnum.Аптечка));
        Assert.Equal(standing + 1, SS.sv.Memories.RangStalkerGroup);
        Assert.False(P.On("_carButton"));
        Assert.Empty(P.Notices);
    }

    [Fact]
    public void Without_a_first_aid_kit_the_stalker_waits_and_asks_again()
    {
        _f.At(Location.FieldNiva, "mission add ПропавшаяГруппа");
        P.Do("tap ClickCar", "talk", "choose yes", "talk");
        Assert.Equal(new[] { LaungeSystem.Word("НетАптечки") }, P.Notices);
        P.Do("talk");
        // Agreeing without a kit still moves the mission from 0 to 1, while refusing leaves it at
        // 0. The car shows at both steps, so the question can be asked again.
        AssertStep(ПропавшаяГруппа, 1);
        Assert.True(P.On("_carButton"));
        // Found a kit meanwhile: the same question, and this time it is given.
        Assert.Contains("menu: РаненныйСталкерПолеКордон", P.Do("give Аптечка", "tap ClickCar", "talk"));
        P.Do("choose yes", "talk");
        AssertStep(ПропавшаяГруппа, 2);
    }

    [Fact]
    public void Passing_the_stalker_by_changes_nothing()
    {
        _f.At(Location.FieldNiva, "mission add ПропавшаяГруппа", "give Аптечка");
        var standing = SS.sv.Memories.RangStalkerGroup;
        P.Do("tap ClickCar", "talk", "choose no", "talk");
        AssertStep(ПропавшаяГруппа, 0);
        Assert.Equal((1, standing), (Count(ItemEnum.Аптечка), SS.sv.Memories.RangStalkerGroup));
        Assert.Null(Board);
    }

    /// <summary>
    /// Two bolts are given so that one throw leaves 1 in both rows: the bolt is spent whether it
    /// gets through or not. Only the win moves the step to 2, which hides the bush.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void The_bolt_through_the_bush_moves_the_hunch_only_when_it_gets_through(bool won, int step)
    {
        _f.At(Location.FieldNiva, "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 1", "give Болт 2");
        P.Do("tap ClickBush");
        var game = _f.ThrowBolt(won);
        Assert.Equal((50, "flappy/fon_field"), (game.NeedScore, game.SpriteBackground));
        AssertStep(ЧутьёМерзляка, step);
        Assert.Equal(1, Count(ItemEnum.Болт));
        Assert.Equal(!won, P.On("_bush"));
    }

    [Fact]
    public void Without_a_bolt_the_bush_is_not_thrown_at()
    {
        _f.At(Location.FieldNiva, "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 1");
        // The answers are spelled out here because ThrowBolt would throw when no bolt game opens.
        P.Do("tap ClickBush", "talk", "choose yes", "talk");
        Assert.Equal(new[] { LaungeSystem.NoItem(ItemEnum.Болт) }, P.Notices);
        Assert.Null(FlappyBoltManager.Static);
        AssertStep(ЧутьёМерзляка, 1);
    }

    [Fact]
    public void Cleaver_follows_the_trail_to_the_house_and_fights_beside_the_hero_for_the_flash_drive()
    {
        _f.At(Location.FieldNiva, "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 3");
        // Arrival at step 3 opens Cleaver's dialogue without a tap; playing it out moves the
        // mission to 4, and only then is the house there.
        Assert.Equal("ТесакНачалоБояКордон", Board);
        P.Do("talk");
        AssertStep(ОсобыйЗаказ, 4);
        Assert.True(P.On("_house"));

        // A lost fight leaves the house and the errand as they were.
        P.Do("tap ClickHouse", "wait 1.2");
        var fight = Zmej.Game.Minigames.Fight.Fight2.Static!;
        Assert.Equal(Zmej.Game.Minigames.Fight.FightStage.FightType.hogNiva, fight.Type);
        Assert.Contains(fight.Allies, a => a.Specification.Name == "Тесак");
        // EndFight also runs the clock on 1.6 seconds, so the screen's continuation has run before
        // the checks.
        _f.EndFight(won: false);
        P.Do("talk");
        AssertStep(ОсобыйЗаказ, 4);
        Assert.Equal(0, Count(ItemEnum.ФлешкаКлима));
        Assert.True(P.On("_house"));

        P.Do("tap ClickHouse", "wait 1.2");
        _f.EndFight(won: true);
        // Only the last notice is compared, so earlier ones don't matter.
        Assert.Equal(LaungeSystem.Word("ФлешкаКлима"), P.Notices[^1]);
        P.Do("talk");
        Assert.Equal(1, Count(ItemEnum.ФлешкаКлима));
        AssertStep(ОсобыйЗаказ, 5);
        Assert.False(P.On("_house"));
        Assert.True(Seen("ТесакКонецБояКордон"));
        // Coming back builds the screen afresh at step 5, which must not start Cleaver's dialogue
        // again.
        _f.Revisit(Location.FieldNiva);
        Assert.Null(Board);
    }

    [Fact]
    public void A_fight_at_the_house_that_cannot_start_changes_nothing()
    {
        // Must follow FieldsPlay's constructor, which puts a pistol in the hero's hand; set before
        // arrival, it leaves him unarmed at the tap.
        SS.sv.Gun = ItemEnum.Null;
        _f.At(Location.FieldNiva, "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 4");
        P.Do("tap ClickHouse", "talk");
        Assert.Equal(new[] { LaungeSystem.Word("ВозьмиОружие") }, P.Notices);
        AssertStep(ОсобыйЗаказ, 4);
        Assert.Equal(Location.FieldNiva, P.Here);
    }

    [Fact]
    public void Arriving_at_the_field_bridge_with_the_scanners_find_is_the_step_and_Cleaver_waits_at_once()
    {
        // The script stops at step 1; the move to 2 comes from the arrival itself, and Cleaver
        // must already be standing there on that same visit.
        _f.At(Location.FieldBridge, "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 1");
        AssertStep(ОсобыйЗаказ, 2);
        Assert.Equal(Active, P.Who("_tesak"));
        Assert.True(P.On("_die") && P.On("_dieGrow"));

        P.Do("tap ClickTesak", "talk");
        AssertStep(ОсобыйЗаказ, 3);
        Assert.Equal(Hide, P.Who("_tesak"));
        // Checks that Cleaver's absence follows from step 3 and not just from the talk that hid
        // him on the earlier visit.
        _f.Revisit(Location.FieldBridge);
        Assert.Equal(Hide, P.Who("_tesak"));
        Assert.True(P.On("_dieGrow"));

        // The body can be tapped, but it only gives a notice: the mission stays at 3.
        P.Do("tap ClickDie", "talk");
        Assert.Equal(LaungeSystem.Word("ТрупКлима"), P.Notices[^1]);
        AssertStep(ОсобыйЗаказ, 3);
    }

    /// <summary>
    /// Steps 1 and 2 have no rows: arriving at 1 moves the mission to 2, where Cleaver is Active,
    /// and that would break the Hide check shared by these rows. From step 4 on the body stays but
    /// no longer glows, even once the mission is complete.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "mission add ОсобыйЗаказ" }, false, false)]
    [InlineData(new[] { "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 3" }, true, true)]
    [InlineData(new[] { "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 4" }, true, false)]
    [InlineData(new[] { "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 5" }, true, false)]
    [InlineData(new[] { "mission add ОсобыйЗаказ", "mission complete ОсобыйЗаказ" }, true, false)]
    public void Klims_body_lies_at_the_bridge_from_the_scanners_find_on_and_glows_while_Cleaver_is_needed(string[] lines, bool body, bool glow)
    {
        _f.At(Location.FieldBridge, lines);
        Assert.Equal((body, glow), (P.On("_die"), P.On("_dieGrow")));
        Assert.Equal(Hide, P.Who("_tesak"));
    }
}
