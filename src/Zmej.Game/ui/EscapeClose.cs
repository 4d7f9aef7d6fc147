using Zmej.Engine;
using Zmej.Engine.Input;

namespace Zmej.Game;

/// <summary>On the desktop, Esc closes the window opened last (a popup before the window under it).</summary>
public sealed class EscapeClose : Component
{
    private static readonly List<EscapeClose> _open = new();
    private static long _handledFrame = -1;

    public Action? Close;

    public static EscapeClose On(Node window, Action close)
    {
        var c = window.AddComponent<EscapeClose>();
        c.Close = close;
        return c;
    }

    protected override void OnEnable() => _open.Add(this);

    protected override void OnDisable() => _open.Remove(this);

    protected override void OnDestroy() => _open.Remove(this);

    protected override void Update()
    {
        if (_open.Count == 0 || !ReferenceEquals(_open[^1], this) || !Runtime.Input.IsKeyPressed(Key.Escape) || Clock.Frame == _handledFrame)
            return;
        // Once per press: the next window down waits for the next press.
        _handledFrame = Clock.Frame;
        _open.Remove(this);
        Close?.Invoke();
    }

    internal static void ResetStatics()
    {
        _open.Clear();
        _handledFrame = -1;
    }
}
