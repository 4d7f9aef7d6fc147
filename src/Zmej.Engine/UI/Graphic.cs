using Zmej.Engine.Rendering;

namespace Zmej.Engine.UI;

/// <summary>Something drawn in the node's rectangle; it can be the target of pointer input.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the pointer goes through to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Feedback tint laid over the colour by a button; the colour itself stays the game's.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour as drawn.</summary>
    public Color DrawColor => Color * Tint;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal abstract void Draw(DrawContext context);
}
