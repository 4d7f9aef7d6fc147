using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game;

/// <summary>The few building blocks every window of the game is made of.</summary>
internal static class UiKit
{
    /// <summary>The warm off-white of the game's labels.</summary>
    public static readonly Color Cream = new(0.95f, 0.9f, 0.78f);

    /// <summary>A child placed by its top-left corner in the parent's rectangle.</summary>
    public static Node Child(Node parent, string name, float x, float y, float w, float h) =>
        parent.CreateChild(name).Place(x, y, w, h);

    /// <summary>A picture on the node; only pictures that take taps hide what is below them from the pointer.</summary>
    public static Image Picture(Node node, string? sprite, bool raycast = true)
    {
        var img = node.AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A label that shrinks to fit its box, with the soft shadow the game's texts have.</summary>
    public static Text Label(Node node, float size, Color color, TextAlign align = TextAlign.Center, bool wrap = true, float minSize = 18, string value = "")
    {
        var t = node.AddComponent<Text>();
        t.FontSize = size;
        t.MinFontSize = minSize;
        t.AutoSize = true;
        t.Wrap = wrap;
        t.Align = align;
        t.Color = color;
        t.Value = value;
        t.ShadowOffset = new Vector2(2, 2);
        return t;
    }

    /// <summary>A plate button with a label on it.</summary>
    public static Button LabelButton(Node parent, string name, string sprite, float x, float y, float w, float h, string label, float size = 40)
    {
        var node = Child(parent, name, x, y, w, h);
        Picture(node, sprite);
        Label(Child(node, "Label", w * 0.08f, 8, w * 0.84f, h - 16), size, Cream, value: label);
        return node.AddComponent<Button>();
    }
}
