using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>
/// A vertical scroll view: dragging anywhere inside moves <see cref="Content"/> up and down,
/// kept within its own height; put a <see cref="RectMask"/> on the same node to clip it.
/// </summary>
public sealed class ScrollArea : Component, IDragHandler
{
    public Node? Content { get; set; }

    /// <summary>How far the content is scrolled, from 0 (top).</summary>
    public float Offset { get; private set; }

    public void OnDrag(PointerEvent e) => ScrollBy(-e.Delta.Y);

    public void ScrollBy(float pixels)
    {
        if (Content == null)
            return;
        var height = Content.Size.Y;
        var max = MathF.Max(0, height - Node.Size.Y);
        Offset = Math.Clamp(Offset + pixels, 0, max);
        // The content is exactly as wide as the view: rows laid out across it end at its edge.
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(1, 0);
        Content.Pivot = Vector2.Zero;
        Content.SizeDelta = new Vector2(0, height);
        Content.AnchoredPosition = new Vector2(0, -Offset);
    }

    protected override void Update() => ScrollBy(0);
}
