using System.Globalization;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

public sealed partial class Player
{
    /// <summary>Everything the hero carries, counted.</summary>
    public static Dictionary<ItemEnum, int> Carried() =>
        SS.sv.Items.GroupBy(i => i.Name).ToDictionary(g => g.Key, g => g.Sum(i => i.Cound));

    /// <summary>
    /// The swap that clears the most pieces at once, as a player looking for the big match picks
    /// it: each swap is tried on the board's values and put back, as the board's own search does.
    /// </summary>
    public static (Point One, Point Two)? BestMove(MatchBoard b)
    {
        (Point, Point)? best = null;
        var most = 0;
        for (var x = 0; x < b.width; x++)
            for (var y = 0; y < b.height; y++)
                foreach (var step in new[] { new Point(1, 0), new Point(0, 1) })
                {
                    Point one = new(x, y), two = one + step;
                    var (v1, v2) = (b.getValueAtPoint(one), b.getValueAtPoint(two));
                    if (v1 <= 0 || v2 <= 0 || v1 == v2)
                        continue;
                    b.setValueAtPoint(one, v2);
                    b.setValueAtPoint(two, v1);
                    var cleared = BoardMatches.isConnected(b, one, true).Count + BoardMatches.isConnected(b, two, true).Count;
                    b.setValueAtPoint(one, v1);
                    b.setValueAtPoint(two, v2);
                    if (cleared > most)
                        (best, most) = ((one, two), cleared);
                }
        return best;
    }

    /// <summary>
    /// Plays the anomaly board that is opening or open (its question already answered) to its
    /// close: whenever the board rests, it drags a swap that makes a match, found from the
    /// board's state (the biggest match it sees), from one cell's centre to its neighbour's, as the tree places the cells.
    /// Gives the items the board added and the moves it made.
    /// </summary>
    public (List<ItemEnum> Found, int Moves) Board(int maxMoves = 3000)
    {
        var before = Carried();
        WaitFor(() => T.Scene.FindObjectOfType<Match3>()?.Board != null, "the anomaly board to open", 5);
        var moves = 0;
        for (var i = 0; i < maxMoves && T.Scene.FindObjectOfType<Match3>() is { } game; i++)
        {
            if (game.Board is not { } board || !Match3.Active || board.Busy || BestMove(board) is not { } move)
            {
                Run("wait 0.25");
                continue;
            }
            var from = T.Scene.Find($"Cell_{move.One.x}_{move.One.y}")!.WorldRect.Center;
            var to = T.Scene.Find($"Cell_{move.Two.x}_{move.Two.y}")!.WorldRect.Center;
            Run(string.Create(CultureInfo.InvariantCulture, $"drag {from.X} {from.Y} {to.X} {to.Y}"), "wait 0.3");
            moves++;
        }
        Assert.Null(T.Scene.FindObjectOfType<Match3>());
        var found = new List<ItemEnum>();
        foreach (var (item, count) in Carried())
            found.AddRange(Enumerable.Repeat(item, Math.Max(0, count - before.GetValueOrDefault(item))));
        return (found, moves);
    }
}
