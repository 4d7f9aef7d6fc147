/*
 * Collects content faults as texts for the loader: FightEncounters.All hands Faults to
 * ContentCheck.Logged together with the encounters from fights.json. It looks at the list as a
 * whole first, then at each encounter with its enemies and companions. The texts are yielded
 * lazily, so a check runs when the caller asks for the next one, and one encounter can give
 * several.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Minigames.Fight;

/// <summary>What is wrong with the fight encounters: a fight missing or twice, an enemy that cannot hurt or be hurt, a companion half made.</summary>
public static class FightChecks
{
    public static IEnumerable<string> Faults(IReadOnlyList<FightEncounters.Encounter> encounters)
    {
        // Goes through the enum rather than the list, because an absent fight leaves nothing in
        // the list to examine; FightEncounters.Of gives null for such a type.
        foreach (var t in Enum.GetValues<FightType>().Where(t => encounters.All(e => e.Type != t)))
            yield return $"fight {t} has no entry";
        foreach (var fault in ContentCheck.Twice(encounters.Select(e => e.Type), "fight"))
            yield return fault;
        foreach (var e in encounters)
        {
            if (e.Enemies.Count is < 1 or > 3)
                yield return $"fight {e.Type}: {e.Enemies.Count} enemies, 1 to 3 fit the screen";
            if (string.IsNullOrWhiteSpace(e.Background))
                yield return $"fight {e.Type}: no background";
            for (var i = 0; i < e.Enemies.Count; i++)
            {
                var x = e.Enemies[i];
                // The negated comparisons also catch NaN, which a test for "<= 0" would let
                // through.
                if (!(x.Attak > 0) || !(x.HP > 0))
                    yield return $"fight {e.Type}: enemy {i} ({x.Name}) has damage {x.Attak} and health {x.HP}";
                if (string.IsNullOrWhiteSpace(x.Sprite) || x.Hit.Count == 0 || x.Die.Count == 0)
                    yield return $"fight {e.Type}: enemy {i} ({x.Name}) lacks a picture or sounds";
            }
            foreach (var c in e.Companions)
            {
                // GunsManager.CreateGun returns null for a gun outside its table.
                if (!GunsManager.Knows(c.Gun))
                    yield return $"fight {e.Type}: companion {c.NameEng} carries {c.Gun}, which the fight cannot show";
                // Health equal to the maximum passes: 40/40 is accepted, 41/40 is reported.
                if (!(c.Attak > 0) || !(c.CrntHP > 0) || c.CrntHP > c.MaxHP)
                    yield return $"fight {e.Type}: companion {c.NameEng} has damage {c.Attak} and health {c.CrntHP}/{c.MaxHP}";
                if (ContentCheck.LacksALanguage(c.Name, c.NameEng, c.NamePor, c.NameSpa))
                    yield return $"fight {e.Type}: companion {c.NameEng} lacks a name";
            }
        }
    }
}
