namespace Zmej.Game.Minigames.Match3;

/// <summary>How lines and squares are found on a board: the connected set of a cell, any match at all, a swap that would make one.</summary>
internal static class BoardMatches
{
    /// <summary>Up, right, down, left: each next one clockwise.</summary>
    private static readonly IReadOnlyList<Point> Directions = new[] { Point.up, Point.right, Point.down, Point.left };

    private static readonly IReadOnlyList<Point> Neighbours = new[] { Point.right, new Point(0, 1) };

    public static List<Point> isConnected(MatchBoard b, Point p, bool main)
    {
        var connected = new List<Point>();
        var v = b.getValueAtPoint(p);
        if (v <= 0)
            return connected;
        // Lines with p at an end, then with p in the middle.
        foreach (var d in Directions)
            if (b.getValueAtPoint(p + d) == v && b.getValueAtPoint(p + d * 2) == v)
                AddPoints(connected, p + d, p + d * 2);
        if (b.getValueAtPoint(p + Point.up) == v && b.getValueAtPoint(p + Point.down) == v)
            AddPoints(connected, p + Point.up, p + Point.down);
        if (b.getValueAtPoint(p + Point.right) == v && b.getValueAtPoint(p + Point.left) == v)
            AddPoints(connected, p + Point.right, p + Point.left);
        // Squares with p at a corner.
        for (var i = 0; i < 4; i++)
        {
            var d = Directions[i];
            var e = Directions[(i + 1) % 4];
            if (b.getValueAtPoint(p + d) == v && b.getValueAtPoint(p + e) == v && b.getValueAtPoint(p + d + e) == v)
                AddPoints(connected, p + d, p + e, p + d + e);
        }
        // The list grows while it is walked: every overlapping line and square joins.
        if (main)
            for (var i = 0; i < connected.Count; i++)
                AddPoints(connected, isConnected(b, connected[i], false));
        return connected;
    }

    public static void AddPoints(List<Point> points, params Point[] add) => AddPoints(points, (IEnumerable<Point>)add);

    public static void AddPoints(List<Point> points, IEnumerable<Point> add)
    {
        foreach (var p in add)
            if (!points.Contains(p))
                points.Add(p);
    }

    public static bool HasMatch(MatchBoard b)
    {
        for (var x = 0; x < b.width; x++)
            for (var y = 0; y < b.height; y++)
                if (isConnected(b, new Point(x, y), false).Count > 0)
                    return true;
        return false;
    }

    public static (Point One, Point Two)? FindMove(MatchBoard b)
    {
        for (var x = 0; x < b.width; x++)
            for (var y = 0; y < b.height; y++)
            {
                var a = new Point(x, y);
                foreach (var step in Neighbours)
                    if (SwapMatches(b, a, a + step))
                        return (a, a + step);
            }
        return null;
    }

    /// <summary>Tries the swap on the values alone and puts them back.</summary>
    private static bool SwapMatches(MatchBoard b, Point one, Point two)
    {
        var v1 = b.getValueAtPoint(one);
        var v2 = b.getValueAtPoint(two);
        if (v1 <= 0 || v2 <= 0 || v1 == v2)
            return false;
        b.setValueAtPoint(one, v2);
        b.setValueAtPoint(two, v1);
        var matches = isConnected(b, one, false).Count > 0 || isConnected(b, two, false).Count > 0;
        b.setValueAtPoint(one, v1);
        b.setValueAtPoint(two, v2);
        return matches;
    }

    /// <summary>
    /// New kinds for the given cells until the board has a move and no match: first the kinds
    /// there are, shuffled; if no shuffle will do, freshly drawn ones (then redrawn where they match).
    /// </summary>
    public static void Redeal(MatchBoard b, List<Point> cells, Random random, Func<int> draw, Action verify)
    {
        var kinds = cells.Select(b.getValueAtPoint).ToArray();
        for (var attempt = 0; attempt < 200; attempt++)
        {
            if (attempt < 100)
            {
                random.Shuffle(kinds);
                for (var i = 0; i < cells.Count; i++)
                    b.setValueAtPoint(cells[i], kinds[i]);
            }
            else
            {
                foreach (var c in cells)
                    b.setValueAtPoint(c, draw());
                verify();
            }
            if (!HasMatch(b) && FindMove(b) != null)
                return;
        }
    }
}
