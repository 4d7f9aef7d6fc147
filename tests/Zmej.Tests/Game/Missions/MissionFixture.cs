using Zmej.Game;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Missions;

/// <summary>A small catalogue for the rules, independent of the authored one.</summary>
internal static class MissionFixture
{
    public static MissionData Data(Mission m, params Location[] steps) => new()
    {
        Name = m,
        TitleEng = m.ToString(),
        Main = true,
        Missions = steps.Select(l => new StepMission { DescriptionEng = $"go to {l}", NameLoc = l }).ToArray(),
    };

    /// <summary>Boots a game in the bunker and gives the service the fixture catalogue.</summary>
    public static TestHost Boot(params MissionData[] catalogue)
    {
        var t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng, NewMission = false })));
        t.Boot();
        MissionManager.Static!._missions = catalogue;
        return t;
    }
}
