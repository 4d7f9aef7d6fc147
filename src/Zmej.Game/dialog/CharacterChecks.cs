/*
 * Yields fault messages as the caller enumerates, first for the registry as a whole and then entry
 * by entry; CharacterManeger hands it to ContentCheck.Logged, which logs them and keeps the
 * catalogue.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Dialogs;

/// <summary>What is wrong with the character registry: a speaker missing or twice, a name missing.</summary>
public static class CharacterChecks
{
    public static IEnumerable<string> Faults(IReadOnlyList<CharactersList> characters)
    {
        // A member added to Character without an entry in characters.json is reported here.
        foreach (var c in Enum.GetValues<Character>().Where(c => characters.All(e => e.Character != c)))
            yield return $"character {c} has no entry";
        foreach (var fault in ContentCheck.Twice(characters.Select(e => e.Character), "character"))
            yield return fault;
        foreach (var e in characters)
        {
            if (ContentCheck.LacksALanguage(e.NameRus, e.NameEng, e.NamePor, e.NameSpa))
                yield return $"character {e.Character}: a name is missing";
            if (string.IsNullOrWhiteSpace(e.Sprite))
                yield return $"character {e.Character}: no portrait";
        }
    }
}
