using System.Text.RegularExpressions;
using Zmej.Game.Minigames.Memory;

namespace Zmej.Tests.Game.Story;

public sealed partial class Player
{
    [GeneratedRegex(@"/_content/(Card\d+)/Front/Face_(\w+)\s")]
    private static partial Regex CardFace();

    /// <summary>The cards on the table by face, as the printed tree shows them.</summary>
    public Dictionary<string, List<string>> Table()
    {
        var (code, tree) = T.Run("tree");
        Assert.Equal(0, code);
        return CardFace().Matches(tree).GroupBy(m => m.Groups[2].Value)
            .ToDictionary(g => g.Key, g => g.Select(m => m.Groups[1].Value).ToList());
    }

    /// <summary>Turns two cards and waits for them to show and settle.</summary>
    public static IEnumerable<string> Turn(string a, string b) => new[] { "tap " + a, "tap " + b, "wait 0.6" };

    /// <summary>
    /// Wins the memory game that is opening or open (any question before it already answered):
    /// waits for the deal, reads the faces off the tree and turns every pair, then waits for the
    /// screen to go.
    /// </summary>
    public void Memory()
    {
        WaitFor(() => Memorial.Static is { Playing: true }, "the cards to be dealt", 5);
        var taps = Table().Values.SelectMany(c => Turn(c[0], c[1])).ToArray();
        Run(taps);
        WaitFor(() => Memorial.Static == null, "the memory game to close", 10);
    }
}
