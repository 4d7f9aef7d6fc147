/*
 * Deep-copies a template node tree and tears down nodes or components. Copying takes two passes
 * over one shared map from each template object to its copy: CopyTree builds the whole tree and
 * fills the map, then Remap rewrites component fields through it, using reflection data cached per
 * type in _fields. The copy is attached to its parent last. Destruction goes through the scene's
 * queue when the node is in a scene and takes effect at once otherwise.
 */
using System.Collections;
using System.Reflection;

namespace Zmej.Engine;

/// <summary>Copying templates and destroying nodes and components.</summary>
public static class Objects
{
    private static readonly Dictionary<Type, FieldInfo[]> _fields = new();

    /// <summary>
    /// Copies a template subtree with its components under <paramref name="parent"/>. References
    /// between nodes and components inside the template point at the copies; references outside
    /// it are kept. The copies wake up when they land in an active scene.
    /// </summary>
    public static Node Instantiate(Node template, Node? parent, bool keepWorldPosition = false)
    {
        // Keys compare by reference, so a type that overrides equality cannot make two template
        // objects share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        // Runs only after the whole tree exists, since a component may refer to a node copied
        // later. RunOnCloned follows its own component's remap, so components further on in the
        // map may still hold template references at that moment.
        foreach (var (original, clone) in map)
        {
            if (clone is Component c)
            {
                Remap(c, map);
                c.RunOnCloned((Component)original);
            }
        }
        // Set while the copy has no parent, so its active state is settled before SetParent can
        // bring it into a scene.
        copy.SetActive(template.ActiveSelf);
        if (parent != null)
            copy.SetParent(parent);
        return copy;
    }

    public static T Instantiate<T>(T template, Node? parent) where T : Component
    {
        var copy = Instantiate(template.Node, parent);
        var index = template.Node.Components.ToList().IndexOf(template);
        return (T)copy.Components[index];
    }

    private static Node CopyTree(Node src, Dictionary<object, object> map)
    {
        var dst = new Node(src.Name)
        {
            Tag = src.Tag,
            AnchorMin = src.AnchorMin,
            AnchorMax = src.AnchorMax,
            Pivot = src.Pivot,
            AnchoredPosition = src.AnchoredPosition,
            SizeDelta = src.SizeDelta,
            Scale = src.Scale,
            Rotation = src.Rotation,
        };
        map[src] = dst;
        foreach (var c in src.Components)
        {
            if (c.Destroyed)
                continue;
            // The clone's fields still hold the template's references until Remap runs; its Node
            // is cleared before AddComponent attaches it to the copy.
            var clone = c.CloneShallow();
            clone.ResetForClone();
            clone.Node = null!;
            dst.AddComponent(clone);
            map[c] = clone;
        }
        foreach (var child in src.Children)
        {
            if (!child.IsAlive)
                continue;
            var cc = CopyTree(child, map);
            cc.SetActive(child.ActiveSelf);
            cc.SetParent(dst);
        }
        return dst;
    }

    /// <summary>
    /// Handles direct references, qualifying arrays and List&lt;&gt; fields one level deep; any
    /// other value, such as a dictionary, stays as CloneShallow left it. A list [A, X, null] with
    /// only A in the template becomes [A's copy, X, null].
    /// </summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null)
                continue;
            if (value is Node or Component)
            {
                if (map.TryGetValue(value, out var mapped))
                    f.SetValue(c, mapped);
            }
            else if (value is Array array && IsObjectRefType(array.GetType().GetElementType()))
            {
                // Cloned first so that writing mapped elements does not alter the template's
                // array.
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m))
                        copy.SetValue(m, i);
                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // Lists are never shared between a template and its copies.
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list)
                    copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    private static bool IsObjectRefType(Type? t) =>
        t != null && (typeof(Node).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object));

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (_fields)
        {
            if (_fields.TryGetValue(type, out var cached))
                return cached;
            var list = new List<FieldInfo>();
            // GetFields on a derived type omits the private fields of its bases, so each level is
            // read separately, stopping short of Component's own fields.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return _fields[type] = list.ToArray();
        }
    }

    /// <summary>Destroys a node and its subtree at the end of the frame.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || !node.IsAlive)
            return;
        if (node.Scene != null)
            node.Scene.QueueDestroy(node);
        else
        {
            // Not in a scene (a template): nothing woke up, so it simply goes.
            node.DestroyQueued = true;
            node.IsDestroyed = true;
            node.DetachForDestroy();
        }
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed)
            return;
        if (component.Node.Scene != null)
            component.Node.Scene.QueueDestroy(component);
        else
        {
            component.Destroyed = true;
            component.Node.RemoveComponent(component);
        }
    }
}
