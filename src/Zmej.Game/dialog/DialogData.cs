namespace Zmej.Game.Dialogs;

/// <summary>
/// A dialog block: its cast and its phrases, addressed by index. The authoring operations keep
/// every jump pointing at the same phrase when phrases move.
/// </summary>
public sealed class DialogData
{
    public string Name = "";
    public List<Character> Characters = new();
    public List<PhraseList> Phrases = new();

    /// <summary>The phrase selected in the content tool.</summary>
    public int crntIndex;

    /// <summary>The Russian texts of the phrases as they were before the last removal or swap.</summary>
    public List<string> _beforeArr = new();

    public void AddPhrase()
    {
        Phrases.Add(new PhraseList());
        crntIndex = Phrases.Count - 1;
    }

    public void RemovePhrase()
    {
        if (Phrases.Count == 0)
            return;
        Remember();
        Phrases.RemoveAt(Math.Clamp(crntIndex, 0, Phrases.Count - 1));
        crntIndex = Math.Max(0, crntIndex - 1);
        RewriteJumps();
    }

    /// <summary>"=>" swaps the selected phrase with the next one, "&lt;=" with the one before.</summary>
    public void SwapPhrase(string direction)
    {
        var other = direction switch { "=>" => crntIndex + 1, "<=" => crntIndex - 1, _ => -1 };
        if (other < 0 || other >= Phrases.Count || crntIndex < 0 || crntIndex >= Phrases.Count)
            return;
        Remember();
        (Phrases[crntIndex], Phrases[other]) = (Phrases[other], Phrases[crntIndex]);
        crntIndex = other;
        RewriteJumps();
    }

    private void Remember() => _beforeArr = Phrases.Select(p => p.TextRus).ToList();

    /// <summary>A jump to old position j now goes to wherever the phrase that stood at j moved to.</summary>
    private void RewriteJumps()
    {
        int Map(int j)
        {
            if (j < 0 || j >= _beforeArr.Count)
                j = 0;
            if (_beforeArr.Count == 0)
                return 0;
            var text = _beforeArr[j];
            var now = Phrases.FindIndex(p => p.TextRus == text);
            return now < 0 ? 0 : now;
        }

        foreach (var p in Phrases)
        {
            p.JumpNextIndex = Map(p.JumpNextIndex);
            if (p.Menu is { Count: > 1 })
            {
                foreach (var m in p.Menu)
                    m.JumpNextIndex = Map(m.JumpNextIndex);
            }
            else if (p.VrblIf != null)
            {
                foreach (var c in p.VrblIf)
                    c.JumpNextIndex = Map(c.JumpNextIndex);
            }
        }
    }
}
