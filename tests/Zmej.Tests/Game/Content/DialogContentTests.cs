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
    public void Every_block_asked_as_yes_or_no_can_end_on_both_answers()
    {
        var openings = DialogOpenings.Load();
        Assert.NotEmpty(openings.YesNo);
        var faults = new List<string>();
        foreach (var b in Blocks.Where(b => openings.YesNo.Contains(b.Name)))
        {
            var ends = Endings(b);
            if (!ends.Contains(Vrbl.YesNoYes) || !ends.Contains(Vrbl.YesNoNo))
                faults.Add($"{b.Name} ends only on {string.Join(", ", ends)}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_block_can_close()
    {
        var stuck = Blocks.Where(b => Endings(b).Count == 0).Select(b => b.Name);
        Assert.Empty(stuck);
    }

    /// <summary>
    /// The YesNo values a block can close with. Conditions read the values the block started with
    /// (YesNo is "null(1)"), so only menus branch; the last edit of YesNo on the path wins.
    /// </summary>
    internal static HashSet<string> Endings(DialogData b)
    {
        var ends = new HashSet<string>();
        var seen = new HashSet<(int, string)>();
        var work = new Stack<(int Index, string YesNo)>();
        work.Push((0, Vrbl.YesNoNull));
        while (work.Count > 0)
        {
            var (i, yesNo) = work.Pop();
            if (i < 0 || i >= b.Phrases.Count || !seen.Add((i, yesNo)))
                continue;
            var p = b.Phrases[i];
            foreach (var e in p.VrblEdit ?? new())
                if (e.Get == Value.YesNo)
                    yesNo = e.Set;
            var next = p.JumpNextIndex;
            var hit = p.VrblIf?.FirstOrDefault(c => c.VrblEdit.All(v => v.Get == Value.YesNo && v.Set == Vrbl.YesNoNull));
            if (hit != null)
                next = hit.JumpNextIndex;
            if (p.SkipPhrase)
            {
                work.Push((next, yesNo));
                continue;
            }
            var closes = p.CloseDialog && (p.TextRus.Length > 0 || p.TextEng.Length > 0);
            if (closes)
            {
                ends.Add(yesNo);
                continue;
            }
            if (p.Menu is { Count: > 1 })
                foreach (var m in p.Menu)
                    work.Push((m.JumpNextIndex, yesNo));
            else
                work.Push((next, yesNo));
        }
        return ends;
    }
}
