/*
 * Arrange sums the child widths and gaps, optionally resizes the node to that width, then aligns
 * the row as one block and walks x across it.
 */
using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>Lines children up left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    /// <summary>Makes every child as tall as the inner height.</summary>
    public bool ControlChildHeight { get; set; }

    internal override void Arrange()
    {
        var children = LaidOut();
        var inner = Inner;
        var width = SumOf(children, heights: false) + Spacing * Math.Max(0, children.Count - 1);
        if (FitContent)
        {
            Resize(new Vector2(width + PaddingLeft + PaddingRight, Node.Size.Y));
            // Resize changed the node, so the inner size is read again before aligning.
            inner = Inner;
        }
        var height = ControlChildHeight ? inner.Y : children.Count == 0 ? 0 : MaxOf(children, heights: true);
        var start = Align(inner, new Vector2(width, height));
        var x = start.X;
        foreach (var c in children)
        {
            var size = new Vector2(c.Size.X, ControlChildHeight ? inner.Y : c.Size.Y);
            // The alignment's row (0, 1 or 2) shifts a shorter child by none, half or all of the
            // spare height: 60 in a row of 100 at row 1 moves down 20.
            var y = ControlChildHeight ? PaddingTop : start.Y + (height - size.Y) * ((int)ChildAlignment / 3) / 2f;
            PlaceChild(c, new Vector2(x, y), size);
            x += size.X + Spacing;
        }
    }
}
