using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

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

    /// <summary>
    /// A window over everything: a dimmed backdrop that closes it when tapped, its plate (taps on
    /// the plate stay there), and a close button at the plate's top-right corner.
    /// </summary>
    public static (Node Root, Node Panel) Popup(string name, string sprite, float x, float y, float w, float h)
    {
        var root = new Node(name).Stretch();
        Picture(root, null).Color = new Color(0, 0, 0, 0.55f);
        root.AddComponent<Button>().Bind("Close", () => Objects.Destroy(root)).PressScale = 1;
        var panel = Child(root, "Panel", x, y, w, h);
        Picture(panel, sprite);
        panel.AddComponent<TapCatcher>();
        var close = Child(panel, "Close", w - 114, 14, 96, 96);
        Picture(close, "pda/close");
        close.AddComponent<Button>().Bind("Close", () => Objects.Destroy(root));
        FocusLayer.On(root, () => Objects.Destroy(root));
        return (root, panel);
    }
}

/// <summary>Keeps taps on a plate from reaching the backdrop behind it, which would close the window.</summary>
internal sealed class TapCatcher : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e) { }

    public void OnPointerClick(PointerEvent e) { }
}
