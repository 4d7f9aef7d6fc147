/*
 * Places children one under another, using their own heights and either the inner width or their
 * own widths.
 */
using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>Stacks children top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    /// <summary>Makes every child as wide as the inner width.</summary>
    public bool ControlChildWidth { get; set; } = true;

    internal override void Arrange()
    {
        var children = LaidOut();
        var inner = Inner;
        // Gaps lie only between children; the Max keeps an empty group from getting a negative
        // gap.
        var height = SumOf(children, heights: true) + Spacing * Math.Max(0, children.Count - 1);
        if (FitContent)
        {
            Resize(new Vector2(Node.Size.X, height + PaddingTop + PaddingBottom));
            // Read again because the resize may have changed the inner area that alignment uses.
            inner = Inner;
        }
        var width = ControlChildWidth ? inner.X : children.Count == 0 ? 0 : MaxOf(children, heights: false);
        var start = Align(inner, new Vector2(width, height));
        var y = start.Y;
        foreach (var c in children)
        {
            var size = new Vector2(ControlChildWidth ? inner.X : c.Size.X, c.Size.Y);
            // The remainder 0, 1 or 2 gives none, half or all of the spare width: a child 120 wide
            // in a 200 column moves by 0, 40 or 80.
            var x = ControlChildWidth ? PaddingLeft : start.X + (width - size.X) * ((int)ChildAlignment % 3) / 2f;
            PlaceChild(c, new Vector2(x, y), size);
            y += size.Y + Spacing;
        }
    }
}
