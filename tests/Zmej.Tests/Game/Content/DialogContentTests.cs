using Zmej.Game;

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
        var twice = Blocks.GroupBy(b => b.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void Every_jump_menu_condition_and_cast_index_resolves()
    {
        var faults = new List<string>();
        foreach (var b in Blocks)
        {
            if (b.Phrases.Count == 0)
                faults.Add($"{b.Name}: no phrases");
            for (var i = 0; i < b.Phrases.Count; i++)
            {
                var p = b.Phrases[i];
                void Jump(int j, string what)
                {
                    if (j < 0 || j >= b.Phrases.Count)
                        faults.Add($"{b.Name}[{i}]: {what} jumps to {j}");
                }
                if (!p.CloseDialog)
                    Jump(p.JumpNextIndex, "next");
                p.Menu?.ForEach(m => Jump(m.JumpNextIndex, "a choice"));
                p.VrblIf?.ForEach(c => Jump(c.JumpNextIndex, "a condition"));
                foreach (var a in p.ActiveChars)
                    if (a.IndexChar < 0 || a.IndexChar >= b.Characters.Count)
                        faults.Add($"{b.Name}[{i}]: slot shows cast member {a.IndexChar} of {b.Characters.Count}");
                if (p.Menu is { Count: > 1 } && p.Menu.Any(m => new[] { m.ChoiceRus, m.ChoiceEng, m.ChoicePor, m.ChoiceSpa }.Any(string.IsNullOrWhiteSpace)))
                    faults.Add($"{b.Name}[{i}]: a choice lacks a language");
                if (p.TextRus.Length > 0 && new[] { p.TextEng, p.TextPor, p.TextSpa }.Any(string.IsNullOrWhiteSpace))
                    faults.Add($"{b.Name}[{i}]: text lacks a language");
            }
        }
        Assert.Empty(faults);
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
