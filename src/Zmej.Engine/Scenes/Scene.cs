namespace Zmej.Engine;

/// <summary>
/// One loaded scene: a root node and the lifecycle bookkeeping of every component under it.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<Component> _updateList = new();

    internal Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
        Root = new Node(name) { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = System.Numerics.Vector2.One, SizeDelta = System.Numerics.Vector2.Zero };
        Root.SetSceneRecursive(this);
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public Node Root { get; }
    internal bool Unloaded { get; private set; }

    /// <summary>Creates a node under the root (or under <paramref name="parent"/>).</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var n = new Node(name);
        n.SetParent(parent ?? Root);
        return n;
    }

    public T? FindObjectOfType<T>() where T : class => Root.GetComponentInChildren<T>();

    public IEnumerable<T> FindObjectsOfType<T>() where T : class => Root.GetComponentsInChildren<T>();

    public Node? Find(string name) => Root.Find(name);

    // ---- lifecycle ----

    internal void OnComponentAdded(Component c)
    {
        if (c.Node.ActiveInHierarchy)
            Activate(c);
    }

    internal void OnActiveChanged(Node node) => SetActiveRecursive(node, node.ActiveInHierarchy);

    private void SetActiveRecursive(Node node, bool active)
    {
        foreach (var c in node.Components.ToArray())
        {
            if (active)
                Activate(c);
            else
                Deactivate(c);
        }
        // A child that is inactive itself kept its state and so does its subtree.
        foreach (var child in node.Children.ToArray())
            if (child.ActiveSelf)
                SetActiveRecursive(child, active);
    }

    internal void RefreshComponent(Component c)
    {
        if (!c.Node.ActiveInHierarchy)
            return;
        if (c.Enabled)
            Activate(c);
        else
            Deactivate(c);
    }

    private void Activate(Component c)
    {
        if (c.Destroyed || !c.Node.ActiveInHierarchy)
            return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", c.RunAwake);
            if (c.Destroyed || !c.Node.ActiveInHierarchy)
                return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, "OnEnable", c.RunOnEnable);
        }
    }

    private void Deactivate(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, "OnDisable", c.RunOnDisable);
        }
        if (!c.Node.ActiveInHierarchy)
            c.StopAllCoroutines();
    }

    /// <summary>Runs Start for components that have not started yet, then Update, in tree order.</summary>
    /// <summary>
    /// False until the scene's first update: before it, no component has started, so the
    /// scene is not fit to be drawn yet.
    /// </summary>
    public bool HasUpdated { get; private set; }

    internal void Update()
    {
        HasUpdated = true;
        _updateList.Clear();
        Collect(Root, _updateList);
        foreach (var c in _updateList)
        {
            if (!c.IsActiveAndEnabled || c.Started)
                continue;
            c.Started = true;
            Guard(c, "Start", c.RunStart);
        }
        foreach (var c in _updateList)
        {
            if (!c.IsActiveAndEnabled || !c.Started)
                continue;
            // Called directly, not through Guard: a delegate per component per frame is garbage.
            try
            {
                c.RunUpdate();
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.Update on '{c.Node?.Path}' failed: {e}");
            }
        }
    }

    private static void Collect(Node node, List<Component> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        foreach (var c in node.ComponentList)
            if (c.Enabled && !c.Destroyed)
                into.Add(c);
        foreach (var child in node.ChildList)
            Collect(child, into);
    }

    /// <summary>Exceptions never escape a frame: they are logged and the game goes on.</summary>
    internal static void Guard(Component c, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{step} on '{c.Node?.Path}' failed: {e}");
        }
    }

    // ---- destruction ----

    internal void QueueDestroy(Node node)
    {
        if (node.DestroyQueued || node.IsDestroyed)
            return;
        node.DestroyQueued = true;
        _destroyQueue.Add(node);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.Destroyed)
            return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    internal void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                DestroyComponentNow(c);
                c.Node.RemoveComponent(c);
            }
            var nodes = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var n in nodes)
                DestroyNow(n);
        }
    }

    private void DestroyNow(Node node)
    {
        if (node.IsDestroyed)
            return;
        foreach (var n in node.SelfAndDescendants().ToArray())
        {
            foreach (var c in n.Components.ToArray())
                DestroyComponentNow(c);
            n.IsDestroyed = true;
        }
        node.DetachForDestroy();
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.Destroyed)
            return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, "OnDisable", c.RunOnDisable);
        }
        c.StopAllCoroutines();
        c.Destroyed = true;
        if (c.Awoken)
            Guard(c, "OnDestroy", c.RunOnDestroy);
    }

    /// <summary>Tears the whole scene down, as when another scene replaces it.</summary>
    internal void Unload()
    {
        QueueDestroy(Root);
        FlushDestroyed();
        Unloaded = true;
    }
}
