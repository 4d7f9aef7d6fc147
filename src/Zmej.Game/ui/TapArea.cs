using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

/// <summary>
/// A surface that acts the moment the finger goes down, not when it lifts: a timing game must
/// not lose the time a click takes. Scripts know it by its handler name.
/// </summary>
public sealed class TapArea : Component, IPointerDownHandler, INamedHandler
{
    public string HandlerName { get; set; } = "";

    /// <summary>Runs on every press while the area is enabled.</summary>
    public Action? Pressed;

    public void OnPointerDown(PointerEvent e) => Pressed?.Invoke();

    /// <summary>A full-size transparent area on <paramref name="node"/> that takes every press over it.</summary>
    public static TapArea On(Node node, string handlerName, Action pressed)
    {
        node.AddComponent<Image>().Color = Color.Clear;
        var area = new TapArea { HandlerName = handlerName, Pressed = pressed };
        node.AddComponent(area);
        return area;
    }
}
