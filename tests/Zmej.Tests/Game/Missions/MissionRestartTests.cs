/*
 * Checks that a save loaded at boot has its active mission linked to the catalogue's own object of
 * the same name, keeps its selection, and has an impossible step number brought back into range.
 */
using Zmej.Game;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Missions;

public sealed class MissionRestartTests
{
    [Fact]
    public void Restart_binds_saved_missions_to_the_catalogue_by_name_and_repairs_a_step_past_the_end()
    {
        var saved = new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng };
        var first = MissionManager.Catalogue.FirstOrDefault();
        Assert.NotNull(first); // the authored catalogue is there
        // Step 99 is meant to lie beyond the end of the mission; loading must bring it down to the
        // last valid index, the step count minus one.
        saved.ActiveMissions.Add(new MissionManager.MissionsSS { Name = first!.Name, CrntStep = 99, Select = true });
        using var t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), SaveJson.Write(saved)));
        t.Boot();
        var a = Assert.Single(SS.sv.ActiveMissions);
        Assert.Same(MissionManager.Static!._missions.First(m => m.Name == first.Name), a.MissionBlock);
        Assert.True(a.Select);
        Assert.Equal(first.Missions.Length - 1, a.CrntStep);
    }
}
