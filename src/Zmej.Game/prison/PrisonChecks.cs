/*
 * Checks the loaded prison data and describes each problem as a line of text instead of throwing.
 * PrisonContent hands Faults the main file and RoomFaults the room templates, both through
 * ContentCheck.Logged; Faults also passes on what LabelFaults finds. The methods are iterators, so
 * a check runs only as its results are read.
 */
using Zmej.Game.Content;
using Zmej.Game.Story;
namespace Zmej.Game.Prison;

/// <summary>What would break the prison mode's data in play.</summary>
public static class PrisonChecks
{
    public static IEnumerable<string> Faults(PrisonContent.PrisonFile file)
    {
        foreach (var fault in ContentCheck.Twice(file.Items.Select(i => i.Item), "puzzle item"))
            yield return fault;
        foreach (var item in file.Items)
        {
            // A number in the data can be cast to an enum value that has no name, so the message
            // prints the raw number.
            if (!Enum.IsDefined(item.Item) || item.Item == PrisonGame.Item.Null)
                yield return $"puzzle item {(int)item.Item}: not a puzzle item";
            if (ContentCheck.LacksALanguage(item.Rus, item.Eng, item.Por, item.Spa))
                yield return $"puzzle item {item.Item}: a name is missing in a language";
            if (string.IsNullOrWhiteSpace(item.Sprite))
                yield return $"puzzle item {item.Item}: no picture";
        }
        foreach (var fault in LabelFaults(file))
            yield return fault;
        // The reverse of the loop above: looks for enum members that no catalogue entry covers. An
        // empty file therefore reports every item except Null.
        foreach (var missing in Enum.GetValues<PrisonGame.Item>().Where(i => i != PrisonGame.Item.Null && file.Items.All(c => c.Item != i)))
            yield return $"puzzle item {missing}: not in the catalogue";
        // FINISH_INDEX is the last stage's index, not a count: with 1, two stages are expected,
        // and a file with one gives "1 stages, not 2".
        if (file.Stages.Count != ChoicestagePrison.FINISH_INDEX + 1)
            yield return $"{file.Stages.Count} stages, not {ChoicestagePrison.FINISH_INDEX + 1}";
        for (var i = 0; i < file.Stages.Count; i++)
        {
            var stage = file.Stages[i];
            if (stage.HelpList.Count == 0)
                yield return $"stage {i}: no hint steps";
            for (var n = 0; n < stage.HelpList.Count; n++)
            {
                if (stage.HelpList[n].Fragments.Count == 0)
                    yield return $"stage {i} hint step {n}: no fragments";
                foreach (var f in stage.HelpList[n].Fragments.Where(f => ContentCheck.LacksALanguage(f.Rus, f.Eng, f.Por, f.Spa)))
                    yield return $"stage {i} hint step {n}: a fragment lacks a language";
                // Repeats are looked for by the Rus text and within a single step, so two steps
                // may share a fragment.
                foreach (var twice in ContentCheck.Twice(stage.HelpList[n].Fragments.Select(f => f.Rus), "fragment"))
                    yield return $"stage {i} hint step {n}: {twice}";
            }
            if (ContentCheck.LacksALanguage(stage.Title.Rus, stage.Title.Eng, stage.Title.Por, stage.Title.Spa))
                yield return $"stage {i}: its title lacks a language";
            if (stage.Rooms.Count == 0)
                yield return $"stage {i}: no rooms";
        }
    }

    /// <summary>
    /// Keys that must exist in the file's Labels, matched with exact case; PrisonContent.Label
    /// returns an empty string for an unknown one.
    /// </summary>
    public static readonly IReadOnlyList<string> LabelNames = new[] { "Chooser", "Reward", "Hint" };

    public static IEnumerable<string> LabelFaults(PrisonContent.PrisonFile file)
    {
        foreach (var name in LabelNames)
            if (!file.Labels.TryGetValue(name, out var t) || ContentCheck.LacksALanguage(t.Rus, t.Eng, t.Por, t.Spa))
                yield return $"label {name}: missing or lacks a language";
    }

    /// <summary>
    /// Looks at each template by itself; two templates for the same room are caught in
    /// PrisonContent.LoadRooms, which keeps the first and logs a warning.
    /// </summary>
    public static IEnumerable<string> RoomFaults(IReadOnlyList<PrisonRoomTemplate> rooms)
    {
        foreach (var r in rooms)
        {
            if (!Enum.IsDefined(r.Loc))
                yield return $"prison room {(int)r.Loc}: no such room";
            foreach (var fault in ScreenChecks.ElementsFaults($"prison room {r.Loc}", r.Elements))
                yield return fault;
        }
    }
}
