using Zmej.Game;

namespace Zmej.Tests.Game.Content;

public sealed class CastContentTests : IDisposable
{
    public CastContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Every_character_has_one_entry_with_four_names_and_a_portrait_that_exists()
    {
        var art = Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art");
        var entries = CharacterManeger.AuthoredCharacters;
        var faults = new List<string>();
        foreach (var c in Enum.GetValues<Character>())
        {
            var mine = entries.Where(e => e.Character == c).ToList();
            if (mine.Count != 1)
            {
                faults.Add($"{c}: {mine.Count} entries");
                continue;
            }
            var e = mine[0];
            if (new[] { e.NameRus, e.NameEng, e.NamePor, e.NameSpa }.Any(string.IsNullOrWhiteSpace))
                faults.Add($"{c}: a name is missing");
            if (e.Sprite.Length == 0 || !File.Exists(Path.Combine(art, e.Sprite + ".svg")))
                faults.Add($"{c}: no portrait '{e.Sprite}'");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_cast_member_of_every_block_is_in_the_registry()
    {
        var known = CharacterManeger.AuthoredCharacters.Select(e => e.Character).ToHashSet();
        var unknown = CharacterManeger.AuthoredDialogs.SelectMany(b => b.Characters.Where(c => !known.Contains(c)).Select(c => $"{b.Name}: {c}"));
        Assert.Empty(unknown);
    }
}
