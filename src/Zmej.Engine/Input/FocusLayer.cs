namespace Zmej.Engine.Input;

/// <summary>
/// Puts its node on the focus stack while it is active: a board, a window, a popup, a game
/// screen. While it is the top it gets every key; Esc closes it unless a key handler took it.
/// </summary>
public sealed class FocusLayer : Component
{
    /// <summary>What a key does while this layer is on top; returns true when the key was used.</summary>
    public Func<Key, bool>? KeyPressed;

    /// <summary>What Esc does when the key handler leaves it (usually: close).</summary>
    public Action? Escape;

    /// <summary>False while the layer is on its way out (a fading board): keys then go to the one below.</summary>
    public Func<bool>? TakesKeys;

    /// <summary>Stays the top while it shows: layers opened meanwhile go under it (an advertisement).</summary>
    public bool StaysOnTop;

    /// <summary>
    /// A layer on <paramref name="node"/> whose Esc runs <paramref name="escape"/>; the flags are
    /// set before it is pushed, so it lands in its place at once.
    /// </summary>
    public static FocusLayer On(Node node, Action? escape, Func<Key, bool>? keyPressed = null, bool staysOnTop = false)
    {
        var layer = node.GetComponent<FocusLayer>() ?? new FocusLayer();
        layer.Escape = escape;
        layer.KeyPressed = keyPressed;
        layer.StaysOnTop = staysOnTop;
        if (layer.Node == null)
            node.AddComponent(layer);
        return layer;
    }

    internal bool TakesKeysNow
    {
        get
        {
            if (!IsActiveAndEnabled)
                return false;
            for (var n = Node; n != null; n = n.Parent)
                if (!n.IsAlive)
                    return false;
            return TakesKeys?.Invoke() ?? true;
        }
    }

    internal void Press(Key key)
    {
        if (KeyPressed?.Invoke(key) == true)
            return;
        if (key == Key.Escape)
            Escape?.Invoke();
    }

    protected override void OnEnable() => Runtime.Focus.Push(this);

    protected override void OnDisable() => Runtime.Focus.Remove(this);

    protected override void OnDestroy() => Runtime.Focus.Remove(this);
}
