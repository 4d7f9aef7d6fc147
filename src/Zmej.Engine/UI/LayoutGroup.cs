using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>Arranges the active children of its node; runs once per frame before drawing.</summary>
public abstract class LayoutGroup : Component
{
    public float PaddingLeft { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the node.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.TopLeft;

    /// <summary>Grows or shrinks the node along the layout axis to fit its children.</summary>
    public bool FitContent { get; set; }

    private readonly List<Node> _laidOut = new();

    /// <summary>The children to arrange, in a list reused every frame (layout runs each frame and must make no garbage).</summary>
    protected List<Node> LaidOut()
    {
        _laidOut.Clear();
        foreach (var c in Node.ChildList)
            if (c.ActiveSelf && c.IsAlive)
                _laidOut.Add(c);
        return _laidOut;
    }

    internal abstract void Arrange();

    // Plain loops: the LINQ forms box the list's enumerator every frame.
    protected static float SumOf(List<Node> nodes, bool heights)
    {
        var sum = 0f;
        foreach (var n in nodes)
            sum += heights ? n.Size.Y : n.Size.X;
        return sum;
    }

    protected static float MaxOf(List<Node> nodes, bool heights)
    {
        var max = 0f;
        foreach (var n in nodes)
            max = MathF.Max(max, heights ? n.Size.Y : n.Size.X);
        return max;
    }

    /// <summary>Puts a child's rectangle at a top-left point of the node's rectangle.</summary>
    protected static void PlaceChild(Node child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + size * child.Pivot;
    }

    /// <summary>Resizes the node keeping its top-left corner where it is: content grows down and right.</summary>
    protected void Resize(Vector2 size)
    {
        var old = Node.Size;
        Node.Size = size;
        Node.AnchoredPosition += (size - old) * Node.Pivot;
    }

    protected Vector2 Align(Vector2 inner, Vector2 block)
    {
        var col = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        return new Vector2(
            PaddingLeft + (inner.X - block.X) * col / 2f,
            PaddingTop + (inner.Y - block.Y) * row / 2f);
    }

    protected Vector2 Inner => Node.Size - new Vector2(PaddingLeft + PaddingRight, PaddingTop + PaddingBottom);
}
