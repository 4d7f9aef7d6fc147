/*
 * Arrange works out the column and row counts, measures the whole block of cells, optionally
 * resizes the node to the block's height, then aligns the block and places each child by its
 * index.
 */
using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>Places children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 CellSpacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    internal override void Arrange()
    {
        var children = LaidOut();
        var inner = Inner;
        // One spacing is added because the last cell has none after it: width 320, cells of 100
        // and spacing 10 give 330 / 110 = 3. At least one column keeps the divisions below valid.
        var cols = Columns > 0
            ? Columns
            : Math.Max(1, (int)((inner.X + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
        // Rounds up, so 7 children in 3 columns take 3 rows.
        var rows = (children.Count + cols - 1) / cols;
        var usedCols = Math.Min(cols, Math.Max(1, children.Count));
        var block = new Vector2(
            usedCols * CellSize.X + (usedCols - 1) * CellSpacing.X,
            rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
        if (FitContent)
        {
            Resize(new Vector2(Node.Size.X, block.Y + PaddingTop + PaddingBottom));
            inner = Inner;
        }
        var start = Align(inner, block);
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            PlaceChild(children[i], start + new Vector2(col * (CellSize.X + CellSpacing.X), row * (CellSize.Y + CellSpacing.Y)), CellSize);
        }
    }
}
