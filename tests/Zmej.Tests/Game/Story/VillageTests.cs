/*
 * Plays the crossroads, the flower field and the fire barrel through the shared play fixture, from
 * the first tap to what is left in the bag and the save. The field leads into the memory game and
 * the barrel into the slider game; `GameOutcomes` plays each to its end so that the reward can be
 * checked. Refusals are tested beside the successes, and there no game may start and nothing may
 * be spent. What is given once is tested again after leaving and coming back, because the rule has
 * to live in `SS.sv` and not just in the nodes on screen.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The village crossroads with the statuette, the flower field that gives once, and the fire barrel at the post.</summary>
public sealed class VillageTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    /// <summary>
    /// Runs once before each test body, as xUnit constructs the class anew for each case, so the
    /// tests start with this talk already played.
    /// </summary>
    public VillageTests() => _p.Do("talk");

    public void Dispose() => _p.Dispose();

    [Fact]
    public void The_statuette_gives_the_signal_detector_once_per_game()
    {
        _p.Go(Location.Village);
        Assert.True(_p.On("_statuette"));
        _p.Do("tap ClickStatuette");
        Assert.Equal(LaungeSystem.Word("ДетекторСигнал"), _p.Notices[^1]);
        Assert.Equal(1, Count(ItemEnum.Сигнал));
        Assert.False(SS.sv.ActiveStauette);
        Assert.False(_p.On("_statuette"));
        _p.Do("talk");
        // Going elsewhere and back puts the location on show again, so the statuette's absence
        // must come from the saved flag and not from a node hidden by the tap.
        _p.Go(Location.JD);
        _p.Go(Location.Village);
        Assert.False(_p.On("_statuette"));
        Assert.Equal(1, Count(ItemEnum.Сигнал));
    }

    [Theory]
    [InlineData("ClickAnomalyVillage", Location.VillageAnomaly)]
    [InlineData("ClickPost", Location.VillagePost)]
    public void The_crossroads_lead_to_the_field_and_the_post(string tap, Location to)
    {
        _p.Go(Location.Village);
        _p.Do("tap " + tap, "wait 1.2");
        Assert.Equal(to, _p.Here);
    }

    /// <summary>The flower is given whatever Finch's errand says; only the errand's step 1 moves on.</summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    public void The_field_gives_the_flower_once_and_goes_quiet(int? stepBefore, int? stepAfter)
    {
        // The null row never adds the errand, and afterwards the mission must still be unknown:
        // picking the flower does not start it. In the other rows step 0 stays 0 and step 1
        // becomes 2.
        if (stepBefore is { } n)
            _p.Do("mission add АномальноеРастение", $"mission step АномальноеРастение {n}");
        _p.Go(Location.VillageAnomaly);
        Assert.True(_p.On("_avaibleAnomaly"));
        Assert.False(_p.On("_noAnomaly"));
        Assert.True(_p.On("_bttnAnomaly"));

        // Sets a detector and energy that pass the checks which the refusal test below runs into;
        // without them no memory game would open.
        ReadyForTheField();
        _p.Do("tap ClickAnomaly", "talk", "choose yes", "talk", "wait 1");
        Assert.Equal(Memorial.SizeEnum._5x4, Memorial.Static!.Size);
        Assert.Null(Memorial.Static.Fon);
        GameOutcomes.Memory(_p);
        Assert.Contains("Ядовитый цветок", _p.Notices[^1]);
        _p.Do("talk");
        Assert.Equal(1, Count(ItemEnum.Цветок));
        Assert.False(SS.sv.ActiveAnomalyVillage);
        if (stepAfter is { } m)
            AssertStep(АномальноеРастение, m);
        else
            Assert.False(Known(АномальноеРастение));
        // The three nodes change together: the live field and its button go off and the quiet
        // field comes on, the reverse of the state checked on arrival.
        Assert.False(_p.On("_avaibleAnomaly"));
        Assert.True(_p.On("_noAnomaly"));
        Assert.False(_p.On("_bttnAnomaly"));

        _p.Go(Location.Village);
        _p.Go(Location.VillageAnomaly);
        Assert.True(_p.On("_noAnomaly"));
        Assert.False(_p.On("_bttnAnomaly"));
    }

    /// <summary>A refusal at the field (no detector, the Signal, too tired) costs nothing and keeps the flower there.</summary>
    [Theory]
    [InlineData(ItemEnum.Null, 100, "НуженДетектор")]
    [InlineData(ItemEnum.Сигнал, 100, "НуженНовыйДетектор")]
    [InlineData(ItemEnum.Импульс, 20, "НехватаетЭнергии")]
    public void A_refused_search_leaves_the_field_alive(ItemEnum detector, int energy, string notice)
    {
        _p.Go(Location.VillageAnomaly);
        // Set after the field is entered, so the values are those in force when the search is
        // confirmed. The last row has a good detector but 20 energy, which leaves tiredness as the
        // one reason to refuse.
        SS.sv.Detector = detector;
        SS.sv.Energe = energy;
        _p.Do("tap ClickAnomaly", "talk", "choose yes", "talk");
        Assert.Contains(LaungeSystem.Word(notice), _p.Notices);
        Assert.Null(Memorial.Static);
        // Comparing with the row's own value shows that energy is not taken before the other
        // checks have passed.
        Assert.Equal(energy, SS.sv.Energe);
        Assert.True(SS.sv.ActiveAnomalyVillage);
        Assert.True(_p.On("_bttnAnomaly"));
        Assert.Equal(0, Count(ItemEnum.Цветок));
    }

    [Fact]
    public void Without_raw_meat_the_barrel_is_only_a_strange_fire()
    {
        _p.Go(Location.VillagePost);
        _p.Do("tap ClickFire");
        // With no meat in the bag the tap opens a plain line of text, and there is no question to
        // answer.
        Assert.Equal(LaungeSystem.Word("ОгоньВБочке"), Board);
    }

    /// <summary>The meat is roasted from whatever step Cleaver's errand is on, and without the errand too.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(2)]
    public void Roasting_the_meat_sets_the_food_errand_to_its_last_step(int? step)
    {
        if (step is { } n)
            _p.Do("mission add ПринципыВыживания", $"mission step ПринципыВыживания {n}");
        _p.Go(Location.VillagePost);
        // The meat must be in the bag before the tap, since that is what turns the barrel's text
        // into a question. Energy is set too, so that the game is not refused for want of it.
        _p.Do("give СыроеМясо", "set Energe 100", "tap ClickFire", "talk", "choose yes", "talk");
        Assert.Equal(SliderBuilder.CallerFons["VillagePost"], _p.Script<Zmej.Game.Story.VillagePost>().SliderSprite);
        Assert.NotNull(SliderGame.Static);
        Assert.Equal(SliderGame.DifficutlyEnum.easy, SliderGame.Difficutly);
        GameOutcomes.Slider(_p);
        Assert.Equal(LaungeSystem.Word("МясоГотово"), _p.Notices[^1]);
        Assert.Equal((0, 1), (Count(ItemEnum.СыроеМясо), Count(ItemEnum.ГотовоеМясо)));
        // Steps 1 and 2 both jump straight to 3. In the null row the meat is roasted all the same,
        // but the errand is not created.
        if (step != null)
            AssertStep(ПринципыВыживания, 3);
        else
            Assert.False(Known(ПринципыВыживания));
    }

    [Fact]
    public void Saying_no_at_the_barrel_keeps_the_meat_raw()
    {
        _p.Go(Location.VillagePost);
        _p.Do("give СыроеМясо", "set Energe 100", "tap ClickFire", "talk", "choose no", "talk");
        Assert.Null(SliderGame.Static);
        // The full 100 shows that energy is not charged for asking, just as the raw meat is not
        // used up.
        Assert.Equal(100, SS.sv.Energe);
        Assert.Equal((1, 0), (Count(ItemEnum.СыроеМясо), Count(ItemEnum.ГотовоеМясо)));
    }

    private static void ReadyForTheField()
    {
        SS.sv.Detector = ItemEnum.Импульс;
        SS.sv.Energe = 100;
    }
}
