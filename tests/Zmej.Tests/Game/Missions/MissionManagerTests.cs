/*
 * Checks the rules for adding, stepping, completing and selecting missions against a catalogue of
 * three. Calls go through MissionManager's static delegates, and the results are read from SS.sv,
 * from the mixer's voices and from the save on disk. Adding comes before everything else, since
 * stepping or completing a mission that was never added has no effect. The map goal is worked out
 * separately, when UpdateGoalMap is called.
 */
using Zmej.Game;
using static Zmej.Tests.Game.Missions.MissionFixture;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Missions;

public sealed class MissionManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each starts from its own booted game with no
    /// missions added.
    /// </summary>
    private readonly TestHost _t = Boot(
        Data(Mission.ВыходаНет, Location.BunkerBed, Location.Bunker),
        Data(Mission.Охота, Location.Bunker, Location.NightBunker, Location.BunkerBed),
        Data(Mission.Поиски, Location.JD, Location.Village));

    public void Dispose() => _t.Dispose();

    private int MissionSounds() => _t.Host.Runtime.Mixer.Voices.Count(v => v.Clip.Name == "sfx/mission");

    /// <summary>
    /// Flush comes before the read so that the file holds the current state.
    /// </summary>
    private string SavedFile
    {
        get
        {
            SS.Flush();
            return File.ReadAllText(_t.SavePath);
        }
    }

    [Fact]
    public void Opening_mission_arrives_silently_but_still_flags_the_pda_and_writes_the_save()
    {
        MissionManager.Add!(Mission.ВыходаНет);
        Assert.Equal(0, MissionSounds());
        Assert.True(SS.sv.NewMission);
        // The mission's name is stored as its enum number, so renumbering the enum would change
        // what existing saves mean.
        Assert.Contains("\"ActiveMissions\":[{\"Name\":0,", SavedFile);
        MissionManager.Add!(Mission.Охота);
        Assert.Equal(1, MissionSounds());
    }

    [Fact]
    public void First_added_mission_is_selected_later_ones_are_not_and_repeats_change_nothing()
    {
        MissionManager.Add!(Mission.Охота);
        MissionManager.Add!(Mission.Поиски);
        MissionManager.Add!(Mission.Охота);
        Assert.Equal(new[] { (Mission.Охота, true), (Mission.Поиски, false) }, SS.sv.ActiveMissions.Select(a => (a.Name, a.Select)));
        // One sound for each of the two missions accepted; the repeated add is silent.
        Assert.Equal(1 + 1, MissionSounds());
        MissionManager.Add!(Mission.ЗаконченныеДела); // not in this catalogue
        Assert.Equal(2, SS.sv.ActiveMissions.Count);
    }

    [Fact]
    public void Next_step_walks_the_list_and_completes_after_the_last_step_with_one_sound()
    {
        MissionManager.Add!(Mission.Охота);
        // Охота has three steps, so two calls go from 0 to 1 to 2, and the third, below, runs past
        // the end and completes it.
        for (var step = 1; step <= 2; step++)
        {
            MissionManager.NextStep!(Mission.Охота);
            Assert.True(MissionManager.CrntStep!(Mission.Охота, step));
        }
        var before = MissionSounds();
        MissionManager.NextStep!(Mission.Охота);
        Assert.Equal(before + 1, MissionSounds());
        Assert.True(MissionManager.IsComplite!(Mission.Охота));
        // A completed mission matches no current step, yet Cointains still reports it, and adding
        // it again does not bring it back.
        Assert.False(MissionManager.CrntStep!(Mission.Охота, 0));
        Assert.True(MissionManager.Cointains!(Mission.Охота));
        MissionManager.Add!(Mission.Охота);
        Assert.Empty(SS.sv.ActiveMissions);
    }

    [Fact]
    public void Completing_a_mission_never_added_does_nothing_and_it_can_still_start()
    {
        Assert.False(MissionManager.CrntStep!(Mission.Поиски, 0));
        // None of these three calls may leave a trace, or the add further down would be refused as
        // a repeat.
        MissionManager.Complite!(Mission.Поиски);
        MissionManager.NextStep!(Mission.Поиски);
        MissionManager.SetStep!(Mission.Поиски, 1);
        Assert.False(MissionManager.IsComplite!(Mission.Поиски));
        Assert.Equal(0, MissionSounds());
        MissionManager.Add!(Mission.Поиски);
        Assert.True(MissionManager.CrntStep!(Mission.Поиски, 0));
    }

    [Fact]
    public void Set_step_signals_even_on_the_same_step()
    {
        MissionManager.Add!(Mission.Охота);
        var before = MissionSounds();
        // Adding has already set the flag, so it is cleared to prove that SetStep sets it again.
        SS.sv.NewMission = false;
        MissionManager.SetStep!(Mission.Охота, 0);
        Assert.Equal(before + 1, MissionSounds());
        Assert.True(SS.sv.NewMission);
    }

    [Fact]
    public void Goal_follows_the_selection_and_a_completed_selection_passes_to_the_first_on_the_next_map()
    {
        MissionManager.Static!.UpdateGoalMap();
        // With no active mission the goal is Location.Start.
        Assert.Equal(Location.Start, SS.sv.CrntGoal);
        MissionManager.Add!(Mission.Охота);
        MissionManager.Add!(Mission.Поиски);
        MissionManager.Static!.UpdateGoalMap();
        Assert.Equal(Location.Bunker, SS.sv.CrntGoal);
        MissionManager.Complite!(Mission.Охота);
        // Completing the selected mission leaves nothing selected; the next UpdateGoalMap picks
        // the first active one and takes the goal from its current step, here JD.
        Assert.DoesNotContain(SS.sv.ActiveMissions, a => a.Select);
        MissionManager.Static!.UpdateGoalMap();
        Assert.True(SS.sv.ActiveMissions[0].Select);
        Assert.Equal(Location.JD, SS.sv.CrntGoal);
    }
}
