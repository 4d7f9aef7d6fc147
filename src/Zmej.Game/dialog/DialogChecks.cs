/*
 * Looks for repeated names across the whole list, then goes through each block, with PhraseFaults
 * covering one phrase at a time. Messages are yielded as the caller enumerates, and the blocks are
 * left unchanged: ContentCheck.Logged turns the messages into warnings and returns the list.
 * CharacterManeger supplies the registered speakers from its authored characters.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Dialogs;

/// <summary>
/// What is wrong with the dialog blocks: a block twice or empty, a jump nowhere, a portrait slot
/// outside the block's cast, a cast member the registry lacks, a text or choice missing a language.
/// </summary>
public static class DialogChecks
{
    public static IEnumerable<string> Faults(IReadOnlyList<DialogData> blocks, IReadOnlyCollection<Character> registered)
    {
        foreach (var fault in ContentCheck.Twice(blocks.Select(b => b.Name), "dialog block"))
            yield return fault;
        foreach (var b in blocks)
        {
            if (string.IsNullOrWhiteSpace(b.Name))
                yield return "a dialog block has no name";
            if (b.Phrases.Count == 0)
                yield return $"dialog {b.Name}: no phrases";
            foreach (var c in b.Characters.Where(c => !registered.Contains(c)))
                yield return $"dialog {b.Name}: {c} is not in the character registry";
            for (var i = 0; i < b.Phrases.Count; i++)
                foreach (var fault in PhraseFaults(b, i))
                    yield return $"dialog {b.Name} phrase {i}: {fault}";
        }
    }

    private static IEnumerable<string> PhraseFaults(DialogData b, int i)
    {
        var p = b.Phrases[i];
        // Jumps are zero-based positions within the same block: with 3 phrases, 0 to 2 pass, while
        // -1 and 3 are reported.
        bool Outside(int j) => j < 0 || j >= b.Phrases.Count;
        // A closing phrase is exempt, so its JumpNextIndex may point outside the block.
        if (!p.CloseDialog && Outside(p.JumpNextIndex))
            yield return $"the next phrase {p.JumpNextIndex} does not exist";
        foreach (var m in p.Menu ?? new())
            if (Outside(m.JumpNextIndex))
                yield return $"a choice jumps to {m.JumpNextIndex}";
        foreach (var c in p.VrblIf ?? new())
            if (Outside(c.JumpNextIndex))
                yield return $"a condition jumps to {c.JumpNextIndex}";
        foreach (var a in p.ActiveChars)
            if (a.IndexChar < 0 || a.IndexChar >= b.Characters.Count)
                yield return $"a portrait slot shows cast member {a.IndexChar} of {b.Characters.Count}";
        // Choice texts are checked only from two choices up, the same limit
        // DialogData.RewriteJumps applies to menus; a lone choice still has its jump checked
        // above.
        if (p.Menu is { Count: > 1 } && p.Menu.Any(m => ContentCheck.LacksALanguage(m.ChoiceRus, m.ChoiceEng, m.ChoicePor, m.ChoiceSpa)))
            yield return "a choice lacks a language";
        // The Russian text decides: when it is empty, the other three languages are not looked at.
        if (p.TextRus.Length > 0 && ContentCheck.LacksALanguage(p.TextRus, p.TextEng, p.TextPor, p.TextSpa))
            yield return "the text lacks a language";
    }
}
