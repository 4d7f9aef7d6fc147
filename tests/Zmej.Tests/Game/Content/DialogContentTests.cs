/*
 * Checks the authored conversation blocks in two ways: statically, through the fault lists of
 * DialogChecks and a look into the art folder, and by playing blocks through BlockPlayer to
 * collect the answers they close with. The blocks come from a static list of CharacterManeger, so
 * the game statics are reset before and after each test.
 */
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Host;

namespace Zmej.Tests.Game.Content;

/// <summary>The authored conversations hold together: a broken jump or a missing translation fails here.</summary>
public sealed class DialogContentTests : IDisposable
{
    public DialogContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static List<DialogData> Blocks => CharacterManeger.AuthoredDialogs;

    [Fact]
    public void Blocks_are_authored_once_each()
    {
        Assert.NotEmpty(Blocks);
        // Passes the whole Character enum as cast and keeps only faults that start with "dialog
        // block"; others are left to the next test, which admits just the authored characters.
        Assert.DoesNotContain(DialogChecks.Faults(Blocks, Enum.GetValues<Character>()), f => f.StartsWith("dialog block", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_jump_menu_condition_and_cast_index_resolves()
    {
        Assert.Empty(DialogChecks.Faults(Blocks, CharacterManeger.AuthoredCharacters.Select(c => c.Character).ToHashSet()));
    }

    [Fact]
    public void Every_phrase_background_exists_as_art()
    {
        var art = Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art");
        var missing = Blocks.SelectMany(b => b.Phrases.Where(p => p.Fon != null).Select(p => (b.Name, p.Fon!)))
            .Where(x => !File.Exists(Path.Combine(art, DialogSprites.Fon(x.Item2) + ".svg")))
            .Select(x => $"{x.Name}: {x.Item2}");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_block_can_close()
    {
        var stuck = Blocks.Where(b => Endings(b).Count == 0).Select(b => b.Name);
        Assert.Empty(stuck);
    }

    /// <summary>The YesNo values a block can close with, played through the conversation runner.</summary>
    internal static HashSet<string> Endings(DialogData b) => BlockPlayer.Answers(b);
}
