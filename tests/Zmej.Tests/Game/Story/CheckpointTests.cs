/*
 * Plays the checkpoint, its ruins and the nearby houses in a running test game, using script lines
 * for taps and talks and reading the outcome from the screen and the saved state. xUnit builds the
 * class anew for each test case, so a case starts from its own new game with the opening talk
 * already played. State that decides what a place offers is set before the hero arrives or taps,
 * since arrival alone can open a talk or a fight. Fights and searches are reached through static
 * members, and a null there proves that none is running.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.State;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The checkpoint with its carrier and ruins, the boar's house beside it, and Fanatic waiting there after the memories.</summary>
public sealed class CheckpointTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    /// <summary>
    /// The opening talk is played out here, so Board can be null on the first arrival and a later
    /// "talk" belongs to the test's own dialogue.
    /// </summary>
    public CheckpointTests() => _p.Do("talk");

    public void Dispose() => _p.Dispose();

    [Fact]
    public void The_carrier_has_numbers_and_the_track_leads_to_the_houses_and_back()
    {
        _p.Go(Location.BlockPost);
        Assert.Null(Board);
        _p.Do("tap ClickBTR");
        Assert.Equal(LaungeSystem.Word("НаКузовеЦифры"), Board);
        _p.Do("talk", "tap ClickVillage", "wait 1.2");
        Assert.Equal(Location.BlockPostVillage, _p.Here);
        _p.Do("tap ClickBack", "wait 1.2");
        Assert.Equal(Location.BlockPost, _p.Here);
    }

    [Fact]
    public void The_ruins_give_the_sniper_cartridges_after_a_search()
    {
        _p.Go(Location.BlockPost);
        // Energy is set by hand so the search does not depend on what a new game starts with.
        SS.sv.Energe = 100;
        _p.Do("tap ClickRuins", "talk", "choose yes", "talk", "wait 1");
        Assert.Equal("_ruins", Memorial.Static!.Fon);
        Assert.Equal((Memorial.IconEnum.Поиск, Memorial.SizeEnum._4x4), (Memorial.Static.IconType, Memorial.Static.Size));
        GameOutcomes.Memory(_p);
        // The find is read from the notice log, which keeps the text even after the notice itself
        // has closed.
        Assert.Contains("Снайперские патроны", _p.Notices[^1]);
        Assert.Equal(1, Count(ItemEnum.ПатроныСВД));
    }

    /// <summary>Once the cartridges are held, or Zot has had them, there is nothing left in the ruins.</summary>
    [Theory]
    [InlineData("give ПатроныСВД")]
    [InlineData("mission add ПатроныДляЗота", "mission complete ПатроныДляЗота")]
    public void The_ruins_are_empty_once_the_cartridges_are_found(params string[] lines)
    {
        _p.Do(lines);
        _p.Go(Location.BlockPost);
        _p.Do("tap ClickRuins");
        Assert.Equal(LaungeSystem.Word("НетНичего"), Board);
        _p.Do("talk");
        // The question's key stays unseen and no search exists, so the tap ended at the empty
        // notice without offering a search.
        Assert.False(Seen("ОсмотретьРуины"));
        Assert.Null(Memorial.Static);
    }

    [Fact]
    public void Leaving_the_ruins_alone_costs_nothing()
    {
        _p.Go(Location.BlockPost);
        SS.sv.Energe = 100;
        _p.Do("tap ClickRuins", "talk", "choose no", "talk");
        Assert.Null(Memorial.Static);
        // Energy still at the 100 set above shows that opening the question takes nothing; a cost
        // may only follow a yes.
        Assert.Equal(100, SS.sv.Energe);
    }

    /// <summary>The raw meat comes with the boar whatever Cleaver's errand says; only its step 1 moves on.</summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void The_boar_is_beaten_for_its_meat_once(int? stepBefore, int? stepAfter)
    {
        // Null leaves the errand unknown, which differs from step 0: the win must not add the
        // errand, nor move it from 0 or 3, while 1 becomes 2.
        if (stepBefore is { } n)
            _p.Do("mission add ПринципыВыживания", $"mission step ПринципыВыживания {n}");
        _p.Go(Location.BlockPostVillage);
        BunkerPlay.Armed();
        _p.Do("tap ClickHome", "talk", "choose yes", "talk");
        Assert.Equal(FightType.hog, Fight2.Static!.Type);
        GameOutcomes.Fight(_p, win: true);
        Assert.Contains("Сырое мясо", _p.Notices[^1]);
        _p.Do("talk");
        Assert.Equal(1, Count(ItemEnum.СыроеМясо));
        if (stepAfter is { } m)
            AssertStep(ПринципыВыживания, m);
        else
            Assert.False(Known(ПринципыВыживания));

        // A second visit to the same house finds it empty, so the meat count stays at 1 and the
        // win cannot be repeated for more.
        _p.Do("tap ClickHome");
        Assert.Equal(LaungeSystem.Word("НетНичего"), Board);
        _p.Do("talk");
        Assert.Equal(1, Count(ItemEnum.СыроеМясо));
    }

    [Fact]
    public void A_lost_boar_fight_gives_nothing_and_the_boar_is_still_at_home()
    {
        _p.Do("mission add ПринципыВыживания", "mission step ПринципыВыживания 1");
        _p.Go(Location.BlockPostVillage);
        BunkerPlay.Armed();
        _p.Do("tap ClickHome", "talk", "choose yes", "talk");
        // The fight is ended directly as lost, and the 1.6 seconds let its ending play out before
        // the notice is read.
        Fight2.Static!.Destroy(false);
        _p.T.Host.Advance(1.6);
        Assert.Equal(LaungeSystem.Word("СменитеСнарежение"), _p.Notices[^1]);
        _p.Do("talk");
        Assert.Equal(0, Count(ItemEnum.СыроеМясо));
        AssertStep(ПринципыВыживания, 1);
        Assert.Equal(Location.BlockPostVillage, _p.Here);
        _p.Do("tap ClickHome");
        Assert.Equal("НапастьНаКабана", Board);
    }

    [Fact]
    public void Before_the_memories_nobody_waits_at_the_checkpoint()
    {
        _p.Go(Location.BlockPost);
        Assert.Null(Board);
        Assert.Null(Fight2.Static);
    }

    [Fact]
    public void After_the_memories_fanatic_talks_then_sends_him_off_and_waits_for_the_fight()
    {
        // The flag has to be set before the jump, because arriving at the checkpoint is what opens
        // Fanatic's talk.
        SS.sv.Memories.CompliteMemorial = true;
        BunkerPlay.Armed();
        _p.Go(Location.BlockPost);
        Assert.Equal("МракобесКонец", Board);
        Assert.Null(Fight2.Static);
        _p.Do("talk", "wait 1.2");
        Assert.True(Seen("МракобесКонец"));
        Assert.Equal(Location.JD, _p.Here);

        // Back at the checkpoint the fight starts at once; a loss sends him to the railway again.
        _p.Go(Location.BlockPost);
        Assert.Equal(FightType.Mrakobes, Fight2.Static!.Type);
        Fight2.Static.Destroy(false);
        // Two waits in a row: the first lets the lost fight finish, the second covers the fade of
        // the jump to the railway that follows.
        _p.T.Host.Advance(1.6);
        _p.T.Host.Advance(1.2);
        Assert.Equal(Location.JD, _p.Here);
        Assert.DoesNotContain(FightType.Mrakobes, SS.sv.CompliteEnemy);

        // Health and knife are set again so the rematch does not depend on what the loss left him
        // with.
        BunkerPlay.Armed();
        _p.Go(Location.BlockPost);
        GameOutcomes.Fight(_p, win: true);
        Assert.Contains(FightType.Mrakobes, SS.sv.CompliteEnemy);
        Assert.Equal(Location.BlockPost, _p.Here);
        // Leaving and returning builds the checkpoint afresh, which shows that the recorded win,
        // not the old screen, keeps Fanatic away.
        _p.Go(Location.BlockPostVillage);
        _p.Go(Location.BlockPost);
        Assert.Null(Fight2.Static);
        Assert.Null(Board);
    }

    [Fact]
    public void Unfit_to_fight_fanatic_the_hero_is_sent_back_to_the_railway()
    {
        SS.sv.Memories.CompliteMemorial = true;
        _p.Go(Location.BlockPost);
        _p.Do("talk", "wait 1.2");
        // Health drops only after the talk has been seen, so this arrival is the one that would
        // start the fight; the health notice opens in its place.
        SS.sv.HealthFill = 0;
        _p.Go(Location.BlockPost);
        Assert.Equal(LaungeSystem.Word("ВосстановитеЗдоровье"), Board);
        _p.Do("talk", "wait 1.2");
        Assert.Equal(Location.JD, _p.Here);
        Assert.Null(Fight2.Static);
    }
}
