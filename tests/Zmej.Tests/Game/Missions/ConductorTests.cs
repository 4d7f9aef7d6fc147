/*
 * Checks the waits that move timed missions on, the ad countdowns and the scanner countdown, all
 * by advancing a test host's clock instead of really waiting. A test boots a game, puts a mission
 * at a chosen step, calls the conductor, advances the time and then reads the step and the seconds
 * left in SS.sv. The game is reached through statics such as MissionManager, CondactorSecond and
 * SS, so a host has to be booted before they are used. The restart test carries the save file from
 * one host to a second one to show that a wait survives quitting.
 */
using Zmej.Game;
using static Zmej.Tests.Game.Missions.MissionFixture;
using Zmej.Game.Missions;
using Zmej.Game.Timers;
using Zmej.Game.State;
using Zmej.Game.Host;

namespace Zmej.Tests.Game.Missions;

public sealed class ConductorTests
{
    /// <summary>
    /// The step counts leave room for the moves under test: seven steps are indices 0 to 6, so
    /// going from 5 to 6 lands on a real step and does not complete the mission. With six steps the
    /// anomaly can likewise go from 3 to 4.
    /// </summary>
    private static MissionData[] Catalogue() => new[]
    {
        Data(Mission.ЭкстреннаяСвязь, Enumerable.Repeat(Location.BunkerMini, 7).ToArray()),
        Data(Mission.БезМорали, Location.VillageBeginner, Location.VillageBeginner),
        Data(Mission.ОпаснаяАномалия, Enumerable.Repeat(Location.Bunker, 6).ToArray()),
    };

    /// <summary>
    /// The mission has to be added first, because SetStep does nothing for a mission that is not
    /// active.
    /// </summary>
    private static void Put(Mission m, int step)
    {
        MissionManager.Add!(m);
        MissionManager.SetStep!(m, step);
    }

    [Fact]
    public void Timed_mission_moves_on_after_its_wait_and_the_next_waits_200()
    {
        using var t = Boot(Catalogue());
        Put(Mission.ЭкстреннаяСвязь, 5);
        CondactorSecond.Static!.CondactorMissions();
        // The two advances bracket a 150 second wait: at 149.5 the step is still 5, at 150.5 it is
        // 6.
        t.Host.Advance(149.5);
        Assert.True(MissionManager.CrntStep!(Mission.ЭкстреннаяСвязь, 5));
        t.Host.Advance(1);
        Assert.True(MissionManager.CrntStep!(Mission.ЭкстреннаяСвязь, 6));
        // The counter has already been reloaded for the following timed mission, whose wait is 200
        // and not 150.
        Assert.Equal(200, SS.sv.SecondMillitaryRadio);
        Assert.False(CondactorSecond.Static.ActiveMillitaryRadio);
    }

    [Fact]
    public void Only_the_first_pending_timed_mission_counts()
    {
        using var t = Boot(Catalogue());
        Put(Mission.ЭкстреннаяСвязь, 5);
        Put(Mission.БезМорали, 0);
        CondactorSecond.Static!.CondactorMissions();
        // A repeated call while a wait is running must neither start a second one nor bring in the
        // other pending mission.
        CondactorSecond.Static.CondactorMissions();
        t.Host.Advance(150.5);
        Assert.True(MissionManager.CrntStep!(Mission.ЭкстреннаяСвязь, 6));
        Assert.True(MissionManager.CrntStep!(Mission.БезМорали, 0)); // waits for the next call
        CondactorSecond.Static.CondactorMissions();
        // This wait uses the reloaded 200 seconds, so half a second more is enough to see it end.
        t.Host.Advance(200.5);
        Assert.True(MissionManager.CrntStep!(Mission.БезМорали, 1));
    }

    [Fact]
    public void Quitting_with_40_seconds_left_resumes_with_40()
    {
        var dir = Directory.CreateTempSubdirectory("zmej-conductor-").FullName;
        try
        {
            // Through a real restart, so with the authored catalogue.
            using (var first = new TestHost(setup: p => p.SystemLanguage = "ru").Boot())
            {
                Put(Mission.ЭкстреннаяСвязь, 5);
                CondactorSecond.Static!.CondactorMissions();
                first.Host.Advance(109.5);
                Assert.Equal(40, SS.sv.SecondMillitaryRadio);
                first.Run("quit");
                // The save is copied to a folder of the test's own, so the second host can read it
                // after the first is disposed.
                File.Copy(first.SavePath, Path.Combine(dir, SS.FileName));
            }
            using var second = new TestHost(setup: p => File.Copy(Path.Combine(dir, SS.FileName), Path.Combine(p.PersistentDataPath, SS.FileName)));
            second.Host.Advance(3.05);
            // Had the wait begun again at 150, the step could not change within the 40.5 seconds
            // advanced from here.
            second.Host.Advance(39.5);
            Assert.True(MissionManager.CrntStep!(Mission.ЭкстреннаяСвязь, 5));
            second.Host.Advance(1);
            Assert.True(MissionManager.CrntStep!(Mission.ЭкстреннаяСвязь, 6));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Offline_the_ad_timers_pause_while_story_timers_run()
    {
        using var t = new TestHost(new GameOptions { Offline = true }, p => p.IsNetworkReachable = false);
        t.Boot();
        MissionManager.Static!._missions = Catalogue();
        var ads = SS.sv.SecondAds;
        Put(Mission.ЭкстреннаяСвязь, 5);
        CondactorSecond.Static!.CondactorMissions();
        // The story wait drops from 150 to about 140, with a second of slack either way for where
        // the tick falls, while both ad counters must not move at all.
        t.Host.Advance(10);
        Assert.Equal(ads, SS.sv.SecondAds);
        Assert.Equal(60, SS.sv.SecondReward);
        Assert.InRange(SS.sv.SecondMillitaryRadio, 139, 141);
        // Once the network is reachable again the advert countdown goes on without a new boot.
        t.Platform.IsNetworkReachable = true;
        t.Host.Advance(5);
        Assert.True(SS.sv.SecondAds < ads);
    }

    /// <summary>
    /// The expected value is the larger of the saved seconds and 20: a saved 5 is raised to 20, a
    /// saved 45 is kept.
    /// </summary>
    [Theory]
    [InlineData(5, 20)]
    [InlineData(45, 45)]
    public void A_launch_holds_the_coin_advert_back_at_least_20_seconds(int saved, int expected)
    {
        using var t = new TestHost(setup: p =>
        {
            // Ad timers stand still without a network, so the value read after the boot has not
            // been ticked down.
            p.IsNetworkReachable = false;
            File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), SaveJson.Write(new Save { SecondAds = saved, Lang = lng.eng }));
        });
        t.Boot();
        Assert.Equal(expected, SS.sv.SecondAds);
    }

    [Fact]
    public void Scanner_counts_only_once_the_anomaly_is_at_step_3()
    {
        using var t = Boot(Catalogue());
        Put(Mission.ОпаснаяАномалия, 2);
        CondactorSecond.Static!.ChijScanerVoid();
        t.Host.Advance(2);
        // At step 2 the call leaves the full 300 seconds untouched, even after two seconds have
        // passed.
        Assert.Equal(300, SS.sv.SecondChijScaner);
        MissionManager.SetStep!(Mission.ОпаснаяАномалия, 3);
        CondactorSecond.Static.ChijScanerVoid();
        t.Host.Advance(300.5);
        Assert.True(MissionManager.CrntStep!(Mission.ОпаснаяАномалия, 4));
    }
}
