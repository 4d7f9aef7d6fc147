using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>Where the pointer is, in design space, when an event is raised.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Raised on the top-most target under the pointer when it goes down.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Raised on the target that was pressed, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Raised when the pointer is released over the same target it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Raised on the pressed target while the held pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
