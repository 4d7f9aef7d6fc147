using System.Numerics;

namespace Zmej.Engine;

/// <summary>
/// One element of the scene tree. Its rectangle is anchored to its parent's, in design pixels
/// with y growing downwards: the anchors pick points of the parent's rectangle (0,0 its
/// top-left, 1,1 its bottom-right), <see cref="AnchoredPosition"/> moves the pivot from there,
/// and <see cref="SizeDelta"/> adds to the size the anchors span.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Scene? Scene { get; internal set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The engine's per-frame walks use the lists themselves: their enumerators allocate nothing.
    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>A free tag for game code (collision tags, template kinds).</summary>
    public string Tag { get; set; } = "";

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation { get; set; }

    internal bool DestroyQueued;
    internal bool IsDestroyed;

    public bool IsAlive => !IsDestroyed && !DestroyQueued;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? Scene != null);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        if (was != ActiveInHierarchy)
            Scene?.OnActiveChanged(this);
    }

    // ---- rectangle ----

    /// <summary>Places the node inside its parent by anchors only (a common layout shortcut).</summary>
    public Node Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>
    /// Places the node as a fixed-size box whose top-left corner is at (x, y) of the parent's
    /// rectangle, the way layouts in the content files are written.
    /// </summary>
    public Node Place(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(x + width / 2, y + height / 2);
        return this;
    }

    /// <summary>The size of the parent's rectangle (the design space for a root).</summary>
    private Vector2 ParentSize => Parent?.Size ?? Runtime.DesignSize;

    public Vector2 Size
    {
        get
        {
            var p = ParentSize;
            return p * (AnchorMax - AnchorMin) + SizeDelta;
        }
        set => SizeDelta = value - ParentSize * (AnchorMax - AnchorMin);
    }

    /// <summary>The node's rectangle in its own space: the pivot is the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the pivot sits in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            if (Parent == null)
                return Runtime.DesignSize * Vector2.Lerp(AnchorMin, AnchorMax, Pivot) + AnchoredPosition;
            var pr = Parent.LocalRect;
            var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            return pr.Min + pr.Size * anchor + AnchoredPosition;
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>Local space to design space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Axis-aligned bounds of the node's rectangle in design space.</summary>
    public RectF WorldRect => WorldQuad(WorldMatrix).Bounds;

    internal Rendering.Quad WorldQuad(Matrix3x2 world)
    {
        var r = LocalRect;
        return new Rendering.Quad(
            Vector2.Transform(new Vector2(r.X, r.Y), world),
            Vector2.Transform(new Vector2(r.Right, r.Y), world),
            Vector2.Transform(new Vector2(r.Right, r.Bottom), world),
            Vector2.Transform(new Vector2(r.X, r.Bottom), world));
    }

    /// <summary>The pivot's position in design space.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>True when a design-space point falls inside the node's (transformed) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 p)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
            return false;
        return LocalRect.Contains(Vector2.Transform(p, inv));
    }

    // ---- tree ----

    /// <summary>A new node as this node's last child.</summary>
    public Node CreateChild(string name) => new Node(name).SetParent(this);

    public Node SetParent(Node? parent, int index = -1)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be its own ancestor");
        var wasActive = ActiveInHierarchy;
        var oldScene = Scene;
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count)
                parent._children.Add(this);
            else
                parent._children.Insert(index, this);
        }
        var newScene = parent?.Scene;
        if (newScene != oldScene)
            SetSceneRecursive(newScene);
        if (wasActive != ActiveInHierarchy || newScene != oldScene)
            (newScene ?? oldScene)?.OnActiveChanged(this);
        return this;
    }

    /// <summary>Makes this node the last child of its parent, drawn above its siblings.</summary>
    public void SetAsLastSibling() => MoveSibling(int.MaxValue);

    public void SetAsFirstSibling() => MoveSibling(0);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Puts this node right after <paramref name="sibling"/>, drawn just above it.</summary>
    internal void MoveAfter(Node sibling)
    {
        if (Parent == null || sibling.Parent != Parent || sibling == this)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Parent._children.IndexOf(sibling) + 1, this);
    }

    /// <summary>Puts this node right before <paramref name="sibling"/>, drawn just under it.</summary>
    internal void MoveBefore(Node sibling)
    {
        if (Parent == null || sibling.Parent != Parent || sibling == this)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Parent._children.IndexOf(sibling), this);
    }

    private void MoveSibling(int index)
    {
        if (Parent == null)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children)
            c.SetSceneRecursive(scene);
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Depth-first search of the subtree (this node included) by name.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var c in _children)
            if (c.Find(name) is { } hit)
                return hit;
        return null;
    }

    /// <summary>A child path such as "Panel/Title", relative to this node.</summary>
    public Node? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.FirstOrDefault(c => c.Name == part);
            if (node == null)
                return null;
        }
        return node;
    }

    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Node != null)
            throw new InvalidOperationException("a component belongs to one node");
        component.Node = this;
        _components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed)
                return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in SelfAndDescendants())
        {
            if (!includeInactive && !n.ActiveInHierarchy && n.Scene != null)
                continue;
            if (n.GetComponent<T>() is { } t)
                return t;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in SelfAndDescendants())
        {
            if (!includeInactive && !n.ActiveInHierarchy && n.Scene != null)
                continue;
            foreach (var c in n._components)
                if (c is T t && !c.Destroyed)
                    yield return t;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } t)
                return t;
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => Path;
}
