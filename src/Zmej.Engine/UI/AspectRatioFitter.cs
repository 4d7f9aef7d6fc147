/*
 * Recomputes the node's size from the ratio each time Fit runs, either deriving one side from the
 * other or sizing and centring the node against its parent.
 */
using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>Keeps the node at a width-to-height ratio.</summary>
public sealed class AspectRatioFitter : Component
{
    public AspectMode Mode { get; set; } = AspectMode.FitInParent;

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 16f / 9f;

    internal void Fit()
    {
        // The ratio is a divisor below, so zero or a negative value leaves the node untouched.
        if (AspectRatio <= 0)
            return;
        var size = Node.Size;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                Node.Size = new Vector2(size.X, size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                Node.Size = new Vector2(size.Y * AspectRatio, size.Y);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                // A node without a parent is measured against the design size.
                var parent = Node.Parent?.Size ?? Runtime.DesignSize;
                var byWidth = new Vector2(parent.X, parent.X / AspectRatio);
                var byHeight = new Vector2(parent.Y * AspectRatio, parent.Y);
                // For a 1000 by 500 parent and ratio 1, byWidth is 1000 by 1000 and byHeight 500
                // by 500: fitting takes the second, enveloping the first.
                var fit = Mode == AspectMode.FitInParent
                    ? (byWidth.Y <= parent.Y ? byWidth : byHeight)
                    : (byWidth.Y >= parent.Y ? byWidth : byHeight);
                Node.AnchorMin = Node.AnchorMax = new Vector2(0.5f, 0.5f);
                Node.AnchoredPosition = Vector2.Zero;
                Node.SizeDelta = fit;
                break;
        }
    }
}
