using System.Numerics;
using Zmej.Game.Minigames.Match3;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The anomaly board's rules on small fixed boards: '#' a hole, '.' empty, a digit a piece of that kind.</summary>
public sealed class MatchBoardTests
{
    private const float Frame = 1f / 60f;

    private static MatchBoard Board(params string[] rows) => MatchBoard.FromRows(5, 1, rows);

    /// <summary>Runs frames until nothing moves (a bounded number, so a stuck board fails instead of hanging).</summary>
    private static void Settle(MatchBoard b, int frames = 600)
    {
        for (var i = 0; i < frames && (b.Busy || i == 0); i++)
            b.Update(Frame);
        Assert.False(b.Busy, "the board never settled");
    }

    private static BoardPiece At(MatchBoard b, int x, int y) => b.getNodeAtPoint(new Point(x, y))!.piece!;

    /// <summary>Lets the piece in a cell land where it is, as a falling piece would, so its cell is judged.</summary>
    private static void Land(MatchBoard b, int x, int y) => b.ResetPiece(At(b, x, y));

    public static TheoryData<string, int, int, int> Shapes => new()
    {
        // rows (| between rows), the cell judged, how many vanish with it
        { "111", 0, 0, 3 },
        { "212|.1.|.1.", 1, 1, 3 },              // a column of three through the middle cell
        { "11|11", 0, 0, 4 },                    // a square with no line of three
        { "1111", 3, 0, 4 },                     // four in a row, judged from its end
        { "11111", 2, 0, 5 },
        { "1..|1..|111", 0, 0, 5 },              // L
        { "111|.1.|.1.", 1, 2, 5 },              // T, judged from its foot
        { "111|11.", 2, 0, 5 },                  // a line overlapping a square
        { "11.|11.|..1", 2, 2, 0 },              // a diagonal neighbour does not join
        { "121|212", 0, 0, 0 },
        { "1#1|...", 0, 0, 0 },                  // a hole breaks the line
        { "##.|##.", 0, 0, 0 },                  // holes never match one another
        { "...|...", 1, 0, 0 },                  // nor do empty cells
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_connected_set_of_lines_and_squares_is_removed_whole(string rows, int x, int y, int vanish)
    {
        var b = Board(rows.Split('|'));
        var set = b.isConnected(new Point(x, y), main: true);
        Assert.Equal(vanish, set.Count);
        Assert.Equal(set.Count, set.Distinct().Count());
        if (vanish > 0)
            Assert.Contains(new Point(x, y), set);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    [InlineData(-5)]
    [InlineData(123456)]
    public void A_fresh_board_has_no_line_of_three_nor_square_keeps_its_holes_and_offers_a_move(int seed)
    {
        var layout = ArrayLayout.FromText("##..........##", "#............#", "..............", "......##......", ".....####.....", "......##......", "..............", "#............#", "##..........##");
        var b = new MatchBoard(layout, 14, 9, 5, seed);
        Assert.False(b.HasMatch());
        Assert.True(b.HasMove());
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 14; x++)
            {
                var v = b.getValueAtPoint(new Point(x, y));
                if (layout.IsHole(x, y))
                    Assert.Equal(-1, v);
                else
                    Assert.InRange(v, 1, 5);
            }
        Assert.Equal(-1, b.getValueAtPoint(new Point(-1, 0)));
        Assert.Equal(-1, b.getValueAtPoint(new Point(0, 9)));
    }

    [Fact]
    public void Every_kind_is_drawn_about_as_often_and_none_beyond_the_count()
    {
        var counts = new int[6];
        for (var seed = 0; seed < 40; seed++)
        {
            var b = new MatchBoard(new ArrayLayout(), 10, 10, 5, seed);
            foreach (var p in b.Pieces)
                counts[p.value]++;
        }
        Assert.Equal(0, counts[0]);
        Assert.All(counts.Skip(1), c => Assert.InRange(c, 600, 1000));
    }

    [Theory]
    [InlineData(49, 0, 0, 0)]
    [InlineData(50, 0, 0, 0)]       // the threshold itself is not past it
    [InlineData(51, 0, 1, 0)]
    [InlineData(-60, 20, -1, 0)]
    [InlineData(10, 70, 0, 1)]      // down the screen is toward the bottom row
    [InlineData(0, -70, 0, -1)]
    [InlineData(60, 60, 0, 0)]      // exactly diagonal
    [InlineData(-40, 40, 0, 0)]
    public void A_drag_points_at_a_neighbour_only_past_fifty_pixels_and_off_the_diagonal(float dx, float dy, int sx, int sy)
    {
        Assert.Equal(new Point(sx, sy), PieceHand.DragStep(new Vector2(dx, dy)));
    }

    [Fact]
    public void A_swap_that_matches_nothing_sounds_goes_back_and_removes_nothing()
    {
        var b = Board("123", "231", "312");
        int failed = 0, resolved = 0;
        b.SwapFailed += () => failed++;
        b.Resolved += _ => resolved++;
        var one = At(b, 0, 0);
        var two = At(b, 1, 0);
        Assert.True(b.Hand.PointerDown(one, new Vector2(100, 100)));
        b.Hand.Hold(new Vector2(180, 100), Frame);
        b.Hand.PointerUp();
        Settle(b);
        Assert.Equal((1, 0), (failed, resolved));
        Assert.Same(one, At(b, 0, 0));
        Assert.Same(two, At(b, 1, 0));
        Assert.Equal(one.pos, one.at);
    }

    [Fact]
    public void A_swap_matching_on_both_sides_removes_both_sets_in_one_resolution()
    {
        // Swapping the two middle pieces makes 1 1 1 on the top row and 2 2 2 2 below it.
        var b = Board("1215", "2122");
        var counts = new List<int>();
        b.Resolved += counts.Add;
        b.FlipPieces(new Point(1, 0), new Point(1, 1), true);
        for (var i = 0; i < 60 && counts.Count == 0; i++)
            b.Update(Frame);
        Assert.Equal(7, counts[0]);
    }

    [Theory]
    [InlineData(0, 0, -1, 0)]   // off the board
    [InlineData(1, 0, 2, 0)]    // toward a hole
    [InlineData(0, 1, 1, 1)]    // toward an empty cell
    public void A_drag_toward_a_hole_an_empty_cell_or_off_the_board_returns_the_piece(int x, int y, int tx, int ty)
    {
        var b = Board("12#", "3.4");
        var piece = At(b, x, y);
        var start = MatchBoard.getPositionFromPoint(new Point(x, y));
        var toward = new Vector2(tx - x, ty - y) * 80;
        Assert.True(b.Hand.PointerDown(piece, new Vector2(500, 500)));
        for (var i = 0; i < 10; i++)
            b.Hand.Hold(new Vector2(500, 500) + toward, Frame);
        Assert.NotEqual(start, piece.at); // it leaned toward the drag
        b.Hand.PointerUp();
        Settle(b);
        Assert.Same(piece, At(b, x, y));
        Assert.Equal(start, piece.at);
    }

    [Fact]
    public void A_piece_cannot_be_picked_up_while_the_board_resolves()
    {
        var b = Board("1", "1", "1", "2");
        var bottom = At(b, 0, 3);
        Land(b, 0, 0);
        b.Update(Frame); // the column of three goes; new pieces start falling
        Assert.True(b.Busy);
        Assert.False(b.Hand.PointerDown(bottom, Vector2.Zero));
        Assert.Null(b.moving);
        Settle(b);
        Assert.True(b.Hand.PointerDown(bottom, Vector2.Zero));
    }

    [Fact]
    public void New_pieces_of_one_column_start_stacked_one_row_apart_above_the_board()
    {
        var b = Board("1", "1", "1", "2");
        var removed = new List<int>();
        b.Resolved += removed.Add;
        Land(b, 0, 0);
        b.Update(Frame);
        Assert.Equal(new[] { 3 }, removed);
        Assert.Equal(3, b.Fills[0]);
        // Bottom up: the first new piece starts one row above the top, each next one a row higher.
        for (var y = 2; y >= 0; y--)
        {
            var p = At(b, 0, y);
            var row = -1 - (2 - y);
            Assert.Equal(MatchBoard.getPositionFromPoint(new Point(0, row)).Y, p.at.Y, 0.5f);
        }
        Assert.Equal(2, b.getValueAtPoint(new Point(0, 3)));
    }

    [Fact]
    public void A_cell_under_a_hole_is_refilled_from_above_the_board_not_by_the_piece_over_the_hole()
    {
        var b = Board("3", "#", "1", "1", "1");
        var over = At(b, 0, 0);
        Land(b, 0, 4);
        b.Update(Frame);
        Assert.Same(over, At(b, 0, 0));
        for (var y = 2; y <= 4; y++)
        {
            var p = At(b, 0, y);
            Assert.NotSame(over, p);
            Assert.True(p.at.Y > 0, "a new piece enters from above the board's top edge");
        }
        Settle(b);
        Assert.Same(over, At(b, 0, 0));
    }

    [Fact]
    public void Falling_pieces_that_line_up_resolve_again_as_a_cascade()
    {
        // The column of 1s goes; the 2 above it falls into the bottom row beside two more 2s.
        var b = Board("234", "143", "134", "122");
        var counts = new List<int>();
        b.Resolved += counts.Add;
        Land(b, 0, 3);
        Settle(b);
        Assert.True(counts.Count >= 2, $"resolutions: {string.Join(", ", counts)}");
        Assert.Equal(3, counts[0]);
        Assert.True(counts[1] >= 3);
        Assert.False(b.HasMatch());
    }

    [Fact]
    public void Removed_pieces_are_reused_by_the_refill()
    {
        var b = Board("1", "1", "1", "2");
        var made = b.Pieces.Count;
        Land(b, 0, 0);
        Settle(b);
        Assert.Equal(made, b.Pieces.Count);
        Assert.All(b.Pieces, p => Assert.True(p.active));
    }

    [Fact]
    public void A_settled_board_without_a_move_is_dealt_again_into_one_with_a_move_and_no_match()
    {
        var b = Board("1212", "3434", "1212", "3434");
        Assert.False(b.HasMove());
        var before = b.Pieces.Select(p => p.value).OrderBy(v => v).ToList();
        var dealt = 0;
        b.Reshuffled += () => dealt++;
        Settle(b);
        Assert.Equal(1, dealt);
        Assert.True(b.HasMove());
        Assert.False(b.HasMatch());
        Assert.Equal(before, b.Pieces.Select(p => p.value).OrderBy(v => v).ToList());
    }

    [Fact]
    public void A_board_too_small_for_any_move_is_dealt_once_and_does_not_hang()
    {
        var b = Board("12");
        var dealt = 0;
        b.Reshuffled += () => dealt++;
        for (var i = 0; i < 120; i++)
            b.Update(Frame);
        Assert.Equal(1, dealt);
        Assert.False(b.Busy);
    }

    [Fact]
    public void The_held_piece_leans_toward_the_cell_it_points_at()
    {
        var b = Board("12", "34");
        var piece = At(b, 0, 0);
        b.Hand.PointerDown(piece, new Vector2(100, 100));
        for (var i = 0; i < 60; i++)
            b.Hand.Hold(new Vector2(100, 200), Frame);
        Assert.Equal(new Point(0, 1), b.Hand.newIndex);
        var centre = MatchBoard.getPositionFromPoint(new Point(0, 0));
        Assert.Equal(centre.Y - PieceHand.HoldShift, piece.at.Y, 0.5f);
        Assert.Equal(centre.X, piece.at.X, 0.5f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(0)]
    public void Kinds_that_do_not_divide_a_hundred_are_refused(int kinds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new MatchBoard(new ArrayLayout(), 4, 4, kinds, 1));
    }
}
