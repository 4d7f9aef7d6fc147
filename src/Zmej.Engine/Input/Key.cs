namespace Zmej.Engine.Input;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    None,
    Escape,
    Space,
    Enter,
    Backspace,
    Tab,
    Up,
    Down,
    Left,
    Right,
    F11,
    LeftAlt,
    RightAlt,
}
