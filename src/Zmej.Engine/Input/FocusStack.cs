namespace Zmej.Engine.Input;

/// <summary>
/// The layers that want the keyboard, oldest first: boards, windows, popups, game screens and
/// advertisements push themselves when shown and leave when closed. Keys go to the top layer
/// only, and the drawing order follows the stack, so one key press acts on exactly one thing
/// and it is the thing the player sees on top.
/// </summary>
public sealed class FocusStack
{
    private readonly List<FocusLayer> _layers = new();
    private readonly List<Key> _keys = new();
    private readonly List<FocusLayer> _pushed = new();

    /// <summary>The layers, bottom first (closing ones included until they are gone).</summary>
    public IReadOnlyList<FocusLayer> Layers => _layers;

    /// <summary>The layer that gets the keys now, or null when nothing is open.</summary>
    public FocusLayer? Top
    {
        get
        {
            for (var i = _layers.Count - 1; i >= 0; i--)
                if (_layers[i].TakesKeysNow)
                    return _layers[i];
            return null;
        }
    }

    internal void Push(FocusLayer layer)
    {
        _layers.Remove(layer);
        var at = _layers.Count;
        // A layer that stays on top (an advertisement) keeps newer ones under it while it shows.
        if (!layer.StaysOnTop)
            for (var i = 0; i < _layers.Count; i++)
                if (_layers[i].StaysOnTop)
                {
                    at = i;
                    break;
                }
        _layers.Insert(at, layer);
        _pushed.Remove(layer);
        _pushed.Add(layer);
    }

    internal void Remove(FocusLayer layer)
    {
        _layers.Remove(layer);
        _pushed.Remove(layer);
    }

    /// <summary>Gives each key pressed this frame to the layer on top when it comes.</summary>
    internal void Dispatch(InputState input)
    {
        _keys.Clear();
        input.CopyPressedKeys(_keys);
        foreach (var key in _keys)
        {
            var top = Top;
            if (top == null)
                return;
            try
            {
                top.Press(key);
            }
            catch (Exception e)
            {
                Log.Error($"key {key} on '{top.Node.Path}' failed: {e}");
            }
        }
    }

    /// <summary>
    /// Moves each layer pushed since the last frame among its siblings so that it is drawn above
    /// the layers under it in the stack and below those over it; what is already in its place,
    /// and everything that is not a layer, stays where it is. Where layers in different branches
    /// cannot all be satisfied, the newest wins.
    /// </summary>
    internal void SyncDrawOrder()
    {
        if (_pushed.Count == 0)
            return;
        _layers.RemoveAll(l => l.Destroyed);
        foreach (var layer in _pushed)
        {
            // Each pass moves the layer's branch once; the bound stops two layers that cannot both be met.
            for (var pass = 0; pass <= _layers.Count; pass++)
                if (!MoveIntoPlace(layer))
                    break;
        }
        _pushed.Clear();
    }

    private bool MoveIntoPlace(FocusLayer layer)
    {
        var at = _layers.IndexOf(layer);
        if (at < 0)
            return false;
        for (var i = 0; i < _layers.Count; i++)
        {
            if (i == at)
                continue;
            var (mine, theirs) = Branches(layer.Node, _layers[i].Node);
            if (mine == null || theirs == null)
                continue;
            if (i < at && mine.SiblingIndex < theirs.SiblingIndex)
            {
                mine.MoveAfter(theirs);
                return true;
            }
            if (i > at && mine.SiblingIndex > theirs.SiblingIndex)
            {
                mine.MoveBefore(theirs);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The children of the two nodes' nearest common ancestor that hold each of them; nulls when
    /// one holds the other (a popup inside its window is drawn above it anyway) or they share no tree.
    /// </summary>
    private static (Node? Mine, Node? Theirs) Branches(Node mine, Node theirs)
    {
        if (mine == theirs || theirs.IsDescendantOf(mine) || mine.IsDescendantOf(theirs))
            return (null, null);
        for (var a = mine; a.Parent != null; a = a.Parent)
        {
            var common = a.Parent;
            if (theirs.IsDescendantOf(common))
            {
                var b = theirs;
                while (b.Parent != common)
                    b = b.Parent!;
                return (a, b);
            }
        }
        return (null, null);
    }
}
