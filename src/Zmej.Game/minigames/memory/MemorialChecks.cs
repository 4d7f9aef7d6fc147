/*
 * Faults runs lazily and yields one message per fault, icon sets first and then backgrounds;
 * nothing is checked until the caller enumerates it.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Minigames.Memory;

/// <summary>What is wrong with the memory game's content: a set missing, empty or twice, a face twice in a set, a background unnamed.</summary>
public static class MemorialChecks
{
    public static IEnumerable<string> Faults(MemorialIcons.MemorialFile content)
    {
        foreach (var set in Enum.GetValues<Memorial.IconEnum>().Where(s => content.Icons.All(i => i.Icons != s)))
            yield return $"icon set {set} has no entry";
        foreach (var fault in ContentCheck.Twice(content.Icons.Select(i => i.Icons), "icon set"))
            yield return fault;
        foreach (var set in content.Icons)
        {
            // With no faces Memorial deals no cards and ends as a win once its fade-in completes.
            if (set.Sprites.Count == 0)
                yield return $"icon set {set.Icons} has no faces";
            if (set.Sprites.Any(string.IsNullOrWhiteSpace))
                yield return $"icon set {set.Icons} has a face without a picture";
            // Cards match by sprite string, so a face listed twice could be drawn for two pairs,
            // leaving four interchangeable cards on the table.
            foreach (var fault in ContentCheck.Twice(set.Sprites, $"icon set {set.Icons}: face"))
                yield return fault;
        }
        foreach (var fault in ContentCheck.Twice(content.Backgrounds.Select(b => b.Name), "background"))
            yield return fault;
        foreach (var b in content.Backgrounds.Where(b => string.IsNullOrWhiteSpace(b.Name) || string.IsNullOrWhiteSpace(b.Sprite)))
            yield return $"background \"{b.Name}\" lacks a name or a picture";
    }
}
