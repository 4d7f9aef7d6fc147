using System.Numerics;

namespace Zmej.Engine.Input;

/// <summary>
/// One frame's input, filled by the platform (or by a script) before the frame runs.
/// Pointer positions are in design space.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Called by the platform each frame with the button's current state.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerPressed |= held && !PointerHeld;
        PointerReleased |= !held && PointerHeld;
        PointerHeld = held;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && _down.Add(key))
            _pressed.Add(key);
        else if (!held)
            _down.Remove(key);
    }

    /// <summary>A press that is released within the same frame still counts as pressed.</summary>
    public void PressKey(Key key) => _pressed.Add(key);

    public bool IsKeyDown(Key key) => _down.Contains(key);
    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>This frame's presses, appended to <paramref name="into"/> (no allocation).</summary>
    public void CopyPressedKeys(List<Key> into)
    {
        foreach (var k in _pressed)
            into.Add(k);
    }

    /// <summary>Forgets the edges once the frame has consumed them.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        _pressed.Clear();
    }
}
