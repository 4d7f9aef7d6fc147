/*
 * Plays single bunker situations through BunkerPlay, each starting from mission states set by
 * script commands instead of the whole story. A test first gets past the opening scene with Awake,
 * then enters a location so that its characters are placed for those missions, and finally taps,
 * talks and chooses. Results are read from the open board, the notices, the characters' states and
 * SS.sv. Mission changes made by command therefore come before the visit that is meant to show
 * them.
 */
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The bunker's rules at their edges: what happens once, who is absent when, and what a refusal or a missing item leaves alone.</summary>
public sealed class BunkerEdgeTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>Past the waking-up scene, with the missions set as the lines say.</summary>
    private void Awake(params string[] lines)
    {
        // The opening board has to be talked through first. Without lines there is nothing more to
        // run, and the story stays at ВыходаНет step 0.
        _p.Do("talk");
        if (lines.Length > 0)
            _p.Do(lines);
    }

    [Fact]
    public void Waking_up_and_the_starting_kit_happen_once()
    {
        Assert.Equal("Очнулся", Board);
        Awake();
        Assert.Null(Board);
        // A second visit must neither reopen the scene nor hand out the kit again, hence the
        // counts of one below.
        _p.Revisit(Location.BunkerBed);
        Assert.Null(Board);
        AssertStep(ВыходаНет, 0);
        Assert.Equal((1, 1), (Count(ItemEnum.Нож), Count(ItemEnum.Аптечка)));
        Assert.Equal(ItemEnum.Нож, SS.sv.Items[0].Name);
    }

    /// <summary>
    /// The change lies between steps 1 and 2: at 0 and 1 Zot is hidden, from 2 on he is active, and
    /// completing the mission keeps him there.
    /// </summary>
    [Theory]
    [InlineData("mission step ВыходаНет 0", false)]
    [InlineData("mission step ВыходаНет 1", false)]
    [InlineData("mission step ВыходаНет 2", true)]
    [InlineData("mission step ВыходаНет 5", true)]
    [InlineData("mission complete ВыходаНет", true)]
    public void Zot_is_in_the_hall_from_the_railway_on(string line, bool placed)
    {
        Awake(line);
        _p.Go(Location.Bunker);
        Assert.Equal(placed ? Active : Hide, _p.Who("_zot"));
    }

    [Theory]
    [InlineData("mission step ВыходаНет 0")]
    [InlineData("mission step ВыходаНет 5")]
    [InlineData("mission complete ВыходаНет", "mission add Охота", "mission step Охота 2")]
    public void The_bed_always_leaves_him_rested(params string[] lines)
    {
        Awake(lines);
        _p.Do("talk");
        SS.sv.Energe = 3;
        // Called on the script itself and not by a tap, so the result does not hinge on the bed
        // being shown on the screen. Energy goes from 3 to 100 within the 3.2 seconds.
        _p.Script<BunkerBed>().ClickBed();
        _p.T.Host.Advance(3.2);
        Assert.Equal(100, SS.sv.Energe);
        Assert.False(_p.On("_bed"));
    }

    [Fact]
    public void After_the_hunt_the_door_wants_him_to_sleep_first()
    {
        Awake("mission complete ВыходаНет", "mission add Охота", "mission step Охота 2");
        // The room was entered before the hunt was set to step 2, so it is visited again for the
        // closing scene to open.
        _p.Revisit(Location.BunkerBed);
        Assert.Equal("ОхотаКонец", Board);
        var coins = Purse;
        // Ending this scene pays the 200 coins and brings up the bed. Until he has slept, the door
        // only gives a notice and he stays in the room; sleeping completes Охота and the same door
        // then leads to the hall.
        _p.Do("talk");
        Assert.Equal(coins + 200, Purse);
        Assert.True(_p.On("_bed"));
        _p.Do("tap ClickDoor", "talk", "wait 1.2");
        Assert.Equal(LaungeSystem.Word("НужноСпать"), _p.Notices[^1]);
        Assert.Equal(Location.BunkerBed, _p.Here);
        _p.Do("tap ClickBed", "wait 3.2", "tap ClickDoor", "wait 1.2");
        Assert.True(Done(Охота));
        Assert.Equal(Location.Bunker, _p.Here);
    }

    /// <summary>
    /// Each case breaks one condition only: no weapon at full health, or a pistol at zero health.
    /// The notice shows which one stopped the fight.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, "ВозьмиОружие")]
    [InlineData(true, 0f, "ВосстановитеЗдоровье")]
    public void A_hunt_that_cannot_start_is_lost_and_Tesak_offers_it_again(bool gun, float health, string notice)
    {
        Awake("mission complete ВыходаНет", "mission add ПринципыВыживания", "mission complete ПринципыВыживания", "mission add Охота");
        SS.sv.Gun = gun ? ItemEnum.Пистолет : ItemEnum.Null;
        SS.sv.HealthFill = health;
        _p.Go(Location.Bunker);
        _p.Do("tap ClickTesak", "talk", "choose yes", "talk", "wait 1.2", "talk");
        Assert.Equal(Location.NightBunker, _p.Here);
        _p.Do("tap ClickZil", "talk", "wait 1.2");
        Assert.Equal(new[] { LaungeSystem.Word(notice) }, _p.Notices);
        Assert.Equal(Location.Bunker, _p.Here);
        // Losing leaves the hunt at step 1 and the rukid out of the beaten list, so it can be
        // tried again; Tesak then opens the repeat block in place of the first offer.
        AssertStep(Охота, 1);
        Assert.DoesNotContain(FightType.rukid, SS.sv.CompliteEnemy);
        Assert.Contains("menu: ОхотаНачалоПовтор", _p.Do("tap ClickTesak", "talk"));
    }

    [Fact]
    public void A_rukid_already_beaten_ends_the_hunt_without_a_fight()
    {
        Awake("mission complete ВыходаНет", "mission add Охота", "mission step Охота 1");
        // Marked as beaten before the night hall is entered, so the tap on Zil goes straight to
        // the closing block and the hunt moves from step 1 to 2.
        SS.sv.CompliteEnemy.Add(FightType.rukid);
        _p.Go(Location.NightBunker);
        _p.Do("talk", "tap ClickZil");
        Assert.Equal("РукидКонец", Board);
        _p.Do("talk", "wait 1.2");
        AssertStep(Охота, 2);
        Assert.Equal(Location.BunkerBed, _p.Here);
    }

    [Fact]
    public void With_the_coordinates_given_Tesak_and_Zot_leave_the_hall()
    {
        Awake("mission complete ВыходаНет", "mission add ПринципыВыживания", "mission complete ПринципыВыживания",
            "mission add ПатроныДляЗота", "mission complete ПатроныДляЗота", "mission add ОпаснаяОхота", "mission step ОпаснаяОхота 1");
        _p.Go(Location.Bunker);
        Assert.Equal(Active, _p.Who("_tesak"));
        _p.Do("tap ClickTesak", "talk");
        AssertStep(ОпаснаяОхота, 2);
        // Zot goes as soon as the step changes, with no new visit. Tesak, who is still being
        // spoken to, is checked only after the hall is entered again.
        Assert.Equal(Hide, _p.Who("_zot"));
        _p.Revisit(Location.Bunker);
        Assert.Equal((Hide, Hide), (_p.Who("_tesak"), _p.Who("_zot")));
    }

    [Fact]
    public void Muvik_falls_silent_once_both_offers_are_refused()
    {
        Awake("mission complete ВыходаНет");
        _p.Revisit(Location.BunkerBed);
        Assert.Equal(Active, _p.Who("_muvik"));
        Assert.Contains("menu: ТопливоНачало", _p.Do("tap ClickMuvik", "talk"));
        _p.Do("choose no", "talk");
        Assert.Contains("menu: ТопливоНачалоПовтор", _p.Do("tap ClickMuvik", "talk"));
        _p.Do("choose no", "talk");
        // The third tap must open nothing; the half second gives a board time to appear. Two
        // refusals also leave the mission unknown, neither active nor completed.
        _p.Do("tap ClickMuvik", "wait 0.5");
        Assert.Null(Board);
        Assert.False(Known(ТопливоДляГенераора));
    }

    /// <summary>The authored question cut to its first phrase, which closes the board: it ends with no answer given.</summary>
    private static void Unanswered(string block)
    {
        // Builds new objects and swaps the dictionary entry, leaving the authored dialog itself
        // unchanged. The copied phrase carries CloseDialog, so the board shuts before any yes or
        // no can be chosen. The swap has to come before the character is tapped.
        var authored = Dialog.DictDialog[block].DialogData;
        var first = authored.Phrases[0];
        var phrase = new PhraseList { ActiveChars = first.ActiveChars, TextRus = first.TextRus, TextEng = first.TextEng, TextPor = first.TextPor, TextSpa = first.TextSpa, CloseDialog = true };
        Dialog.DictDialog[block] = new DialogDataAndCheck { DialogData = new DialogData { Name = block, Characters = authored.Characters, Phrases = { phrase } } };
    }

    /// <summary>
    /// Puts all mission progress into one string, so a single comparison catches a mission added,
    /// moved on or completed. Охота at step 2 with ВыходаНет done reads "Охота:2|ВыходаНет".
    /// </summary>
    private static string Missions() =>
        string.Join(";", SS.sv.ActiveMissions.Select(m => $"{m.Name}:{m.CrntStep}")) + "|" + string.Join(";", SS.sv.CompliteMissions);

    [Theory]
    [InlineData(Location.Bunker, "ClickZot", "ПатроныДляЗота", "_zot", ПатроныДляЗота)]
    [InlineData(Location.BunkerBed, "ClickMuvik", "ТопливоНачало", "_muvik", ТопливоДляГенераора)]
    [InlineData(Location.BunkerMini, "ClickMillitary", "НачалоЭкстреннаяСвязь", "_millitary", ЭкстреннаяСвязь)]
    public void A_question_closed_without_an_answer_changes_nothing(Location where, string handler, string block, string who, Mission offered)
    {
        Awake("mission complete ВыходаНет", "mission add Поиски", "mission complete Поиски", "mission add ЭкстреннаяСвязь");
        Unanswered(block);
        // He wakes up in BunkerBed, so for that room he first goes out to the hall and comes back,
        // which places Muvik for the missions just set.
        _p.Go(where == Location.BunkerBed ? Location.Bunker : where);
        if (where == Location.BunkerBed)
            _p.Go(where);
        var (coins, missions) = (Purse, Missions());
        Assert.Equal(Active, _p.Who(who));
        _p.Do("tap " + handler, "talk", "wait 1");
        Assert.Null(Board);
        Assert.Equal(missions, Missions());
        Assert.Equal(coins, Purse);
        // ЭкстреннаяСвязь was added in the setup and must still be known; the other two were
        // merely offered and must remain unknown.
        Assert.Equal(offered == ЭкстреннаяСвязь, Known(offered));
        Assert.Equal(Active, _p.Who(who));
    }

    [Theory]
    [InlineData("ClickTesak", "ПринёсМясо", "НетЖареногоМяса", ПринципыВыживания, 1, "mission complete ВыходаНет", "mission add ПринципыВыживания", "mission step ПринципыВыживания 1")]
    [InlineData("ClickZot", "ПроверкаНаПатроны", "НетПатроновСВД", ПатроныДляЗота, 0, "mission complete ВыходаНет", "mission add ПатроныДляЗота")]
    [InlineData("ClickMuvik", "НашелЛиТопливо", "НетТоплива", ТопливоДляГенераора, 0, "mission complete ВыходаНет", "mission add ТопливоДляГенераора")]
    public void A_hand_in_without_the_item_says_so_and_asks_again_next_time(string handler, string question, string notice, Mission m, int step, params string[] lines)
    {
        Awake(lines);
        // The errand is added by command here, not accepted in talk, so Zot's offer block is
        // marked as removed by hand. His next talk then reaches the question about the cartridges
        // and not the offer.
        if (handler == "ClickZot")
            Dialog.DictDialog["ПатроныДляЗота"].Remove = true;
        _p.Go(Location.Bunker);
        if (handler == "ClickMuvik")
            _p.Go(Location.BunkerBed);
        var coins = Purse;
        Assert.Contains("menu: " + question, _p.Do("tap " + handler, "talk"));
        _p.Do("choose yes", "talk");
        Assert.Equal(new[] { LaungeSystem.Word(notice) }, _p.Notices);
        AssertStep(m, step);
        Assert.Equal(coins, Purse);
        // The failed hand-in left step and coins alone, so the same tap has to bring up the same
        // question again.
        Assert.Contains("menu: " + question, _p.Do("tap " + handler, "talk"));
    }

    [Fact]
    public void The_scanner_countdown_lights_Chij_up_on_the_hall_the_hero_stands_in()
    {
        Awake("mission complete ВыходаНет", "mission add ОпаснаяАномалия", "mission step ОпаснаяАномалия 2");
        _p.Go(Location.Bunker);
        _p.Do("tap ClickChij", "talk");
        AssertStep(ОпаснаяАномалия, 3);
        Assert.Equal(Show, _p.Who("_chij"));
        // Waits one second beyond the remaining countdown: with 30 left it would wait 31. No
        // location is entered in between, so Chij turning active comes from the countdown itself.
        _p.Do("wait " + (SS.sv.SecondChijScaner + 1));
        AssertStep(ОпаснаяАномалия, 4);
        Assert.Equal(Active, _p.Who("_chij"));
    }
}
