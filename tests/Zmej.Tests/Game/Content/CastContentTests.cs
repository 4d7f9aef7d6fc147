/*
 * Holds the authored characters against the portrait files in the art folder and against the casts
 * of the dialog blocks. The shared checks supply lists of faults, which the tests extend with
 * missing files or narrow to one kind of fault.
 */
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Host;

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
        // Entries and names are the registry's own check; the portraits are art's.
        var faults = CharacterChecks.Faults(entries).ToList();
        faults.AddRange(entries.Where(e => e.Sprite.Length == 0 || !File.Exists(Path.Combine(art, e.Sprite + ".svg"))).Select(e => $"{e.Character}: no portrait '{e.Sprite}'"));
        // A memories portrait is optional: an empty name passes, but a given one must have its
        // file.
        faults.AddRange(entries.Where(e => e.SpriteMemories.Length > 0 && !File.Exists(Path.Combine(art, e.SpriteMemories + ".svg"))).Select(e => $"{e.Character}: no memories portrait '{e.SpriteMemories}'"));
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_cast_member_of_every_block_is_in_the_registry()
    {
        var known = CharacterManeger.AuthoredCharacters.Select(e => e.Character).ToHashSet();
        // Only faults that mention the registry count here; other dialog faults do not fail this
        // test.
        Assert.DoesNotContain(DialogChecks.Faults(CharacterManeger.AuthoredDialogs, known), f => f.Contains("character registry", StringComparison.Ordinal));
    }
}
