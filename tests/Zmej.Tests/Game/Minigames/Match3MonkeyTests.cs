/*
 * Throws 120 seeded random drags at the match-three board through the host's script commands, many
 * of them while earlier moves are still resolving. Whenever the board is at rest, and again at the
 * end, Invariants compares its cells with its pieces. The seed drives both the host and the drags,
 * so a failing case can be repeated.
 */
using System.Globalization;
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Minigames;

/// <summary>Random drags over the anomaly board, during resolutions, off its edges and on the diagonal: it never breaks, sticks or loses a piece.</summary>
public sealed class Match3MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_drags_leave_every_open_cell_with_one_piece_and_the_board_closes_once(int seed)
    {
        using var t = new TestHost(new GameOptions { Seed = seed }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.rus, Detector = ItemEnum.Сигнал })));
        t.Boot();
        var exits = 0;
        Build.Launch(Match3Screen.Create(() => exits++));
        t.Host.Advance(1.5);
        var game = t.Scene.FindObjectOfType<Match3>()!;
        var board = game.Board!;
        var rnd = new Random(seed);
        for (var i = 0; i < 120 && exits == 0; i++)
        {
            // Indexes run from -1 to one past the last cell, so some drags begin outside the
            // board.
            var from = Cell(game, rnd.Next(-1, board.width + 1), rnd.Next(-1, board.height + 1));
            var to = rnd.Next(4) switch
            {
                0 => from + new System.Numerics.Vector2(rnd.Next(-40, 41), rnd.Next(-40, 41)),  // too short
                1 => from + new System.Numerics.Vector2(90, 90) * (rnd.Next(2) * 2 - 1),          // diagonal
                2 => new System.Numerics.Vector2(rnd.Next(-100, 2020), rnd.Next(-100, 1180)),      // anywhere, off the screen too
                _ => from + new System.Numerics.Vector2(rnd.Next(-1, 2), rnd.Next(-1, 2)) * 100,   // a neighbour
            };
            // About one wait in three is long; the short ones put the next drag in the middle of a
            // swap or fall.
            var wait = rnd.Next(3) == 0 ? "wait 0.6" : "wait 0.02";
            // The invariant culture keeps a decimal point in the coordinates whatever the
            // machine's settings.
            Assert.Equal(0, t.Run(string.Create(CultureInfo.InvariantCulture, $"drag {from.X} {from.Y} {to.X} {to.Y}"), wait).Code);
            // Cells and pieces may disagree while something moves, so they are compared only at
            // rest.
            if (!board.Busy && board.moving == null)
                Invariants(board);
        }
        // Lets any last chain of matches finish, because the checks below hold only for a settled
        // board: no match left over, and at least one move open.
        t.Host.Advance(30);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("error:"));
        Invariants(board);
        Assert.False(board.HasMatch());
        Assert.True(board.HasMove());
        // Any swap that matched spent a move; the signal detector's 18 close the board once, or the moves are still there.
        Assert.True(exits <= 1);
    }

    private static System.Numerics.Vector2 Cell(Match3 game, int x, int y) => game.CellCentre(new Point(x, y));

    /// <summary>
    /// A negative value marks a cell that holds no piece. Other cells must agree with their piece
    /// on index and value, and the piece must have arrived, with pos equal to at.
    /// </summary>
    private static void Invariants(MatchBoard board)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < board.height; y++)
            for (var x = 0; x < board.width; x++)
            {
                var p = new Point(x, y);
                var node = board.getNodeAtPoint(p)!;
                if (node.value < 0)
                {
                    Assert.Null(node.piece);
                    continue;
                }
                var piece = node.piece;
                Assert.True(piece != null, $"cell {p} is empty on a settled board");
                Assert.True(piece!.active);
                Assert.Equal(p, piece.index);
                Assert.Equal(piece.value, node.value);
                Assert.Equal(piece.pos, piece.at);
                Assert.True(seen.Add(piece.Id), $"piece {piece.Id} is in two cells");
            }
        // The loop finds pieces only through cells; comparing totals also catches an active piece
        // that no cell points to.
        Assert.Equal(seen.Count, board.Pieces.Count(p => p.active));
    }
}
