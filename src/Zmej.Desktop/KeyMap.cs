using Raylib_cs;
using Zmej.Engine.Input;

namespace Zmej.Desktop;

/// <summary>
/// Which keyboard keys stand for each of the game's keys. F11 is missing on purpose: the
/// platform toggles fullscreen with it, and a second owner would toggle it back.
/// </summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey[] Keys)[] Entries =
    {
        (Key.Escape, new[] { KeyboardKey.Escape }),
        (Key.Space, new[] { KeyboardKey.Space }),
        (Key.Enter, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }),
        (Key.Backspace, new[] { KeyboardKey.Backspace }),
        (Key.Tab, new[] { KeyboardKey.Tab }),
        (Key.Up, new[] { KeyboardKey.Up }),
        (Key.Down, new[] { KeyboardKey.Down }),
        (Key.Left, new[] { KeyboardKey.Left }),
        (Key.Right, new[] { KeyboardKey.Right }),
        (Key.LeftAlt, new[] { KeyboardKey.LeftAlt }),
        (Key.RightAlt, new[] { KeyboardKey.RightAlt }),
    };

    public static Key ToKey(KeyboardKey key)
    {
        foreach (var (k, keys) in Entries)
            foreach (var candidate in keys)
                if (candidate == key)
                    return k;
        return Key.None;
    }
}
