/*
 * Plays swamp, van, city and dump scenes through text commands such as "tap", "talk", "choose" and
 * "wait", then checks the open dialog, notices, mission steps, items and location. Most tests
 * first shape the save, by mission commands or by writing to SS.sv, and only then call Go, because
 * a location decides on arrival what stands in it and whether a fight or scene begins.
 * GameOutcomes finishes a fight or minigame with a chosen result, so the tests cover what
 * surrounds the game rather than its play. Jumps, fades and dialogs run on game time, so checks
 * that follow them must wait first.
 */
using Zmej.Engine.Audio;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Prison;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The swamp, the van's anomaly, the city, the inner city and the dump, played by taps from the state the story leaves them in.</summary>
public sealed class SwampCityTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row starts from this state
    /// too. Later checks depend on these values: the house search must end at 50 energy, which is
    /// 100 here less its cost of 50, and the anomaly test has to take the detector away again to
    /// reach its refusal.
    /// </summary>
    public SwampCityTests()
    {
        _p.Do("talk");
        SS.sv.Gun = ItemEnum.Пистолет;
        SS.sv.Detector = ItemEnum.Импульс;
        SS.sv.Energe = 100;
    }

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Theory rows may carry no commands, as with the bare InlineData() below; the guard then skips
    /// the call instead of running an empty list.
    /// </summary>
    private void Lines(params string[] lines)
    {
        if (lines.Length > 0)
            _p.Do(lines);
    }

    /// <summary>
    /// Expected notices are looked up by key in the game's own word table, so a change of wording
    /// does not break these tests, while a change of key does.
    /// </summary>
    private static string Word(string key) => LaungeSystem.Word(key);

    [Fact]
    public void The_swamp_fight_saves_Ganik_who_fades_away_and_tells_his_story_once()
    {
        // Adding a mission leaves it at step 0, which is the step that brings the creature to the
        // van.
        Lines("mission complete ВыходаНет", "mission add СигналSOS");
        _p.Go(Location.Van);
        Assert.True(_p.On("_ganik"));
        // Arrival shows the creature but starts no fight yet. The fight begins by itself after
        // Van.CorneredSeconds, without a tap.
        Assert.Null(Fight2.Static);
        Assert.Contains("covered", _p.T.Run("tap ClickAnomaly").Output); // no game can start over the creature
        _p.Do("wait " + Van.CorneredSeconds);
        Assert.Equal(FightType.bolotnik, Fight2.Static?.Type);

        GameOutcomes.Fight(_p, win: true);
        // Alpha is compared to two decimals because the fade runs over time. The win opens the
        // dialog, yet the signal stays at step 0 until the talk is finished.
        Assert.Equal(0, _p.T.Screen!.Node.Find("_ganik")!.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.Equal("ГаникНачало", Board);
        AssertStep(СигналSOS, 0);
        _p.Do("talk");
        AssertStep(СигналSOS, 1);
        Assert.True(Seen("ГаникНачало"));

        // Going out and back makes the location set itself up again, now with the story seen and
        // the signal at step 1, so neither creature, fight nor dialog may return.
        _p.Go(Location.VanJump);
        _p.Go(Location.Van);
        Assert.False(_p.On("_ganik"));
        Assert.Null(Fight2.Static);
        Assert.Null(Board);
    }

    [Fact]
    public void Losing_the_swamp_fight_sends_him_home_with_the_signal_still_to_answer()
    {
        Lines("mission complete ВыходаНет", "mission add СигналSOS");
        _p.Go(Location.Van);
        GameOutcomes.Fight(_p, win: false);
        // A jump takes game time; 1.2 seconds is the wait used throughout these tests before the
        // new location is checked.
        _p.T.Host.Advance(1.2);
        Assert.Equal(Location.BunkerLoc, _p.Here);
        AssertStep(СигналSOS, 0);
        Assert.False(Seen("ГаникНачало"));
        // A lost fight must not be recorded as beaten, and with the step still at 0 and the story
        // unseen the signal remains to be answered.
        Assert.DoesNotContain(FightType.bolotnik, SS.sv.CompliteEnemy);
    }

    [Theory]
    [InlineData(false, null, false)] // no signal yet: an empty swamp
    [InlineData(false, 1, true)] // the fight won, its scene never finished: it plays again without a fight
    [InlineData(true, 0, false)] // the scene already seen: no second creature
    public void Without_the_signal_to_answer_there_is_no_fight(bool seen, int? step, bool scene)
    {
        Lines("mission complete ВыходаНет");
        // A null step leaves the mission unadded, which is not the same as step 0, where it is
        // known and waiting.
        if (step is { } n)
            Lines("mission add СигналSOS", "mission step СигналSOS " + n);
        // The third row has the same missions and step as the swamp fight test, so this mark alone
        // is what keeps the creature away.
        if (seen)
            Dialog.MarkComplite("ГаникНачало");
        _p.Go(Location.Van);
        Assert.False(_p.On("_ganik"));
        Assert.Null(Fight2.Static);
        Assert.Equal(scene ? "ГаникНачало" : null, Board);
        if (scene)
        {
            // The row starts at step 1 and must end there: finishing the replayed scene may not
            // push the signal on to step 2.
            _p.Do("talk");
            AssertStep(СигналSOS, 1);
        }
    }

    [Fact]
    public void The_van_anomaly_searched_leads_behind_the_van_and_a_refusal_leaves_him_there()
    {
        _p.Go(Location.Van);
        // The constructor equipped a detector, so it is removed to reach the refusal, which comes
        // only after "yes" has been answered.
        SS.sv.Detector = ItemEnum.Null;
        _p.Do("tap ClickAnomaly", "talk", "choose yes", "talk", "wait 0.5");
        Assert.Equal(Word("НуженДетектор"), _p.LastNotice);
        // The talk closes the notice, and the wait is long enough for a jump to finish, so the
        // checks below show that none was started.
        _p.Do("talk", "wait 1.2");
        Assert.Null(Board);
        Assert.Equal(Location.Van, _p.Here);
        Assert.Null(Memorial.Static);

        SS.sv.Detector = ItemEnum.Импульс;
        Assert.Contains("menu: ГотовНаАномалию", _p.Do("tap ClickAnomaly", "talk"));
        _p.Do("choose yes", "talk");
        // The helper returns the game it has played through, so its icons, size and background can
        // still be checked after the win.
        var game = GameOutcomes.Memory(_p);
        Assert.Equal((Memorial.IconEnum.Артефакты, Memorial.SizeEnum._4x4, null), (game.IconType, game.Size, game.Fon));
        _p.T.Host.Advance(1.2);
        Assert.Equal(Location.VanJump, _p.Here);
        // On this side the anomaly takes him straight back, with no question and no game.
        _p.Do("tap ClickAnomaly", "wait 1.2");
        Assert.Equal(Location.Van, _p.Here);
    }

    [Fact]
    public void The_collector_gives_his_diary_once_on_the_search_and_is_gone_after()
    {
        Lines("mission complete ВыходаНет", "mission add Поиски");
        _p.Go(Location.VanJump);
        Assert.True(_p.On("_collector"));
        _p.Do("tap ClickCollector");
        Assert.Equal("ПолученДневникКоллектора", Board);
        // The diary is handed over when the dialog ends, not on the tap that opens it.
        Assert.Equal(0, Count(ItemEnum.БлокнотКоллектора));
        _p.Do("talk", "wait 0.5");
        Assert.Equal(1, Count(ItemEnum.БлокнотКоллектора));
        Assert.False(_p.On("_collector"));
        // Taking the diary does not advance the search. The body stays gone on the second visit
        // although the step is still 0.
        AssertStep(Поиски, 0);
        _p.Go(Location.Van);
        _p.Go(Location.VanJump);
        Assert.False(_p.On("_collector"));
    }

    /// <summary>
    /// The rows cover a search not yet given, one past step 0, and one completed. In each the tap
    /// only raises a notice and the body stays in place.
    /// </summary>
    [Theory]
    [InlineData()]
    [InlineData("mission add Поиски", "mission step Поиски 1")]
    [InlineData("mission add Поиски", "mission complete Поиски")]
    public void Outside_the_search_the_body_is_only_named(params string[] lines)
    {
        Lines(lines);
        _p.Go(Location.VanJump);
        _p.Do("tap ClickCollector");
        Assert.Equal(Word("ТелоКоллектора"), _p.LastNotice);
        _p.Do("talk");
        Assert.Equal(0, Count(ItemEnum.БлокнотКоллектора));
        Assert.True(_p.On("_collector"));
    }

    /// <summary>
    /// The way is open at step 2 of the hunt and after its completion; it is shut at step 1 and
    /// before the hunt is known.
    /// </summary>
    [Theory]
    [InlineData(true, "mission add ОпаснаяОхота", "mission step ОпаснаяОхота 2")]
    [InlineData(true, "mission add ОпаснаяОхота", "mission complete ОпаснаяОхота", "won dogs3")]
    [InlineData(false, "mission add ОпаснаяОхота", "mission step ОпаснаяОхота 1")]
    [InlineData(false)]
    public void The_way_into_the_inner_city_opens_with_the_hunt_and_growls_before(bool opens, params string[] lines)
    {
        // "won dogs3" is a marker understood only by this loop, not a game command: it writes the
        // beaten pack straight into the save.
        foreach (var line in lines)
        {
            if (line == "won dogs3")
                SS.sv.CompliteEnemy.Add(FightType.dogs3);
            else
                _p.Do(line);
        }
        _p.Go(Location.City);
        // The wait is kept short so that the closed case is checked while the growl is still at
        // full volume; the open case adds the rest of the jump time itself.
        _p.Do("tap ClickCityUnLock", "wait 0.1");
        if (opens)
        {
            _p.T.Host.Advance(1.2);
            Assert.Equal(Location.CityUnLoc, _p.Here);
            return;
        }
        Assert.Equal(Word("ЖуткоеРычание"), _p.LastNotice);
        var growl = _p.T.Screen!.Node.GetComponent<AudioSource>()!;
        Assert.Equal(City.GrowlClip, growl.Clip?.Name);
        Assert.Equal(1, growl.Volume);
        _p.Do("talk");
        // Closing the notice starts the fade, so the volume must lie strictly between silence and
        // full. Once the fade time has passed, the source is stopped and its volume is back at 1,
        // ready for another growl.
        Assert.InRange(growl.Volume, 0.01f, 0.99f);
        _p.Do("wait " + City.GrowlFadeSeconds);
        Assert.Equal((1f, false), (growl.Volume, growl.IsPlaying));
        Assert.Equal(Location.City, _p.Here);
    }

    [Fact]
    public void The_city_door_opens_the_prison()
    {
        _p.Go(Location.City);
        _p.Do("tap ClickDoor", "wait 0.6");
        Assert.NotNull(ChoicestagePrison.Static);
    }

    [Fact]
    public void The_dog_pack_of_the_hunt_fought_on_arrival_ends_the_hunt_and_leaves_the_house()
    {
        Lines("mission complete ВыходаНет", "mission add ОпаснаяОхота", "mission step ОпаснаяОхота 2");
        _p.Go(Location.CityUnLoc);
        // Unlike the swamp, this fight exists as soon as he arrives, with no wait.
        Assert.Equal(FightType.dogs3, Fight2.Static?.Type);
        GameOutcomes.Fight(_p, win: true);
        Assert.Equal("МясоСамиОтнесём", Board);
        _p.Do("talk");
        Assert.True(Done(ОпаснаяОхота));
        Assert.True(_p.On("_home"));

        // He returns by taps, not by Go, so this also proves that the passage stays open after the
        // hunt is completed.
        _p.Do("tap ClickBack", "wait 1.2", "tap ClickCityUnLock", "wait 1.2");
        Assert.Equal(Location.CityUnLoc, _p.Here);
        Assert.Null(Fight2.Static);
        Assert.Null(Board);
        Assert.True(_p.On("_home"));
    }

    [Fact]
    public void Losing_to_the_pack_throws_him_back_to_the_city_with_the_hunt_unchanged()
    {
        Lines("mission complete ВыходаНет", "mission add ОпаснаяОхота", "mission step ОпаснаяОхота 2");
        _p.Go(Location.CityUnLoc);
        GameOutcomes.Fight(_p, win: false);
        _p.T.Host.Advance(1.2);
        Assert.Equal(Location.City, _p.Here);
        // Step 2 is the step that opens the passage, so he can go back and fight again.
        AssertStep(ОпаснаяОхота, 2);
    }

    [Fact]
    public void The_house_is_searched_for_the_scanner_until_one_is_held()
    {
        _p.Go(Location.CityUnLoc);
        Assert.Contains("menu: ОбыскатьДом", _p.Do("tap ClickHome", "talk"));
        // Declining must start nothing; the wait gives a game time to appear before its absence is
        // checked.
        _p.Do("choose no", "talk", "wait 1");
        Assert.Null(Memorial.Static);

        Assert.Contains("menu: ОбыскатьДом", _p.Do("tap ClickHome", "talk"));
        _p.Do("choose yes", "talk");
        var game = GameOutcomes.Memory(_p);
        Assert.Equal((Memorial.IconEnum.Поиск, Memorial.SizeEnum._6x4), (game.IconType, game.Size));
        Assert.Equal("memory/fon_house", game._background.Sprite);
        Assert.Equal(1, Count(ItemEnum.Сканер));
        Assert.Equal(50, SS.sv.Energe);
        _p.Do("talk", "wait 0.5");

        // With a scanner held, the tap gives the notice directly instead of the menu.
        _p.Do("tap ClickHome");
        Assert.Equal(Word("НетНичего"), _p.LastNotice);
    }

    [Fact]
    public void The_house_has_nothing_once_the_dangerous_anomaly_is_done()
    {
        // No scanner is held here, so the completed mission alone is what closes the house.
        Lines("mission add ОпаснаяАномалия", "mission complete ОпаснаяАномалия");
        _p.Go(Location.CityUnLoc);
        _p.Do("tap ClickHome");
        Assert.Equal(Word("НетНичего"), _p.LastNotice);
        Assert.Null(Memorial.Static);
    }

    [Fact]
    public void Without_a_gas_mask_the_dump_sends_him_on_to_the_anomaly_trap_and_with_one_he_stays()
    {
        _p.Go(Location.Dump);
        Assert.Equal(Word("ВоздухЗаражен"), _p.LastNotice);
        Assert.Equal(Music.Sounds[Music.Type.Geiger], Music.Static!.SoundChannel.Clip?.Name);
        // The jump to the trap follows the closing of the notice, and the Geiger sound must have
        // stopped by then.
        _p.Do("talk", "wait 1.2");
        Assert.Equal(Location.AnomalyTrap, _p.Here);
        Assert.False(Music.Static.SoundChannel.IsPlaying);

        // Notices pile up over the whole test, so the first visit's warning is cleared before the
        // list is expected to be empty.
        _p.Notices.Clear();
        SS.sv.Artefact = ItemEnum.СЗД;
        _p.Go(Location.Dump);
        _p.T.Host.Advance(1);
        Assert.Empty(_p.Notices);
        Assert.Equal(Location.Dump, _p.Here);
    }

    /// <summary>
    /// Finding the wire moves the mission from step 1 to 2, leaves a later step 3 alone, and does
    /// not add the mission when it is unknown.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(null, null)]
    public void The_bolt_game_at_the_dump_finds_the_wire_once(int? before, int? after)
    {
        Lines("mission complete ВыходаНет");
        if (before is { } n)
            Lines("mission add ЭкстреннаяСвязь", "mission step ЭкстреннаяСвязь " + n);
        // Without this artefact he would be sent on to the trap before the dump could be searched.
        SS.sv.Artefact = ItemEnum.СЗД;
        _p.Do("give Болт");
        _p.Go(Location.Dump);
        Assert.Contains("menu: НуженБолт", _p.Do("tap ClickDump", "talk"));
        _p.Do("choose yes", "talk");
        Assert.Equal((30, FlappyBuilder.CallerBackgrounds[nameof(Dump)]), (FlappyBoltManager.Static!.NeedScore, FlappyBoltManager.Static.SpriteBackground));
        GameOutcomes.Flappy(_p);
        Assert.Equal(1, Count(ItemEnum.Проволока));
        // The cleared flag goes with a dump that is used up: the next tap reports nothing there.
        Assert.False(SS.sv.DumpSearch);
        if (after is { } m)
            AssertStep(ЭкстреннаяСвязь, m);
        else
            Assert.False(Known(ЭкстреннаяСвязь));
        _p.Do("talk", "wait 0.5", "tap ClickDump");
        Assert.Equal(Word("НетНичего"), _p.LastNotice);
    }
}
