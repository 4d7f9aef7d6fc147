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
    /// Plays the anomaly board that is opening or open (its question already answered) to its
    /// close: whenever the board rests, it drags a swap that makes a match, found from the
    /// board's state, from one cell's centre to its neighbour's, as the tree places the cells.
    /// Gives the items the board added and the moves it made.
    /// </summary>
    public (List<ItemEnum> Found, int Moves) Board(int maxMoves = 3000)
    {
        var before = Carried();
        WaitFor(() => T.Scene.FindObjectOfType<Match3>()?.Board != null, "the anomaly board to open", 5);
        var moves = 0;
        for (var i = 0; i < maxMoves && T.Scene.FindObjectOfType<Match3>() is { } game; i++)
        {
            if (game.Board is not { } board || !Match3.Active || board.Busy || board.FindMove() is not { } move)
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
