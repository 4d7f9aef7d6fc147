namespace Zmej.Game.Minigames.Match3;

/// <summary>The authored holes of the board: one row of flags per board row, true where no piece ever goes.</summary>
public sealed class ArrayLayout
{
    public sealed class rowData
    {
        public bool[] row = Array.Empty<bool>();
    }

    public rowData[] rows = Array.Empty<rowData>();

    /// <summary>True where the layout marks a hole; cells the layout does not reach are open.</summary>
    public bool IsHole(int x, int y) =>
        y >= 0 && y < rows.Length && rows[y]?.row is { } r && x >= 0 && x < r.Length && r[x];

    /// <summary>A layout drawn as text: '#' a hole, anything else an open cell (tests and tools).</summary>
    public static ArrayLayout FromText(params string[] lines) => new()
    {
        rows = lines.Select(l => new rowData { row = l.Select(c => c == '#').ToArray() }).ToArray(),
    };
}
