/*
 * Lists the faults of a loaded mission catalogue, first those of the whole list, then those of
 * each mission and its steps. Faults is an iterator: nothing is examined until the result is
 * enumerated, and one fault does not stop the search for others.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Missions;

/// <summary>What is wrong with the mission catalogue: a mission missing or twice, a title or step text missing, a step nowhere.</summary>
public static class MissionChecks
{
    public static IEnumerable<string> Faults(IReadOnlyList<MissionData> missions)
    {
        // Starts from the enum, not the list, so a mission that was left out can be named.
        foreach (var m in Enum.GetValues<Mission>().Where(m => missions.All(d => d.Name != m)))
            yield return $"mission {m} has no entry";
        foreach (var fault in ContentCheck.Twice(missions.Select(d => d.Name), "mission"))
            yield return fault;
        foreach (var d in missions)
        {
            if (ContentCheck.LacksALanguage(d.TitleRus, d.TitleEng, d.TitlePor, d.TitleSpa))
                yield return $"mission {d.Name}: a title is missing";
            if (string.IsNullOrWhiteSpace(d.Icon))
                yield return $"mission {d.Name}: no icon";
            if (d.Missions.Length == 0)
                yield return $"mission {d.Name}: no steps";
            // Steps are reported from 0, the numbering CrntStep uses: "step 0" is the first.
            for (var i = 0; i < d.Missions.Length; i++)
            {
                var s = d.Missions[i];
                if (ContentCheck.LacksALanguage(s.DescriptionRus, s.DescriptionEng, s.DescriptionPor, s.DescriptionSpa))
                    yield return $"mission {d.Name} step {i}: a description is missing";
                if (!Enum.IsDefined(s.NameLoc))
                    yield return $"mission {d.Name} step {i}: no such location {(int)s.NameLoc}";
            }
        }
    }
}
