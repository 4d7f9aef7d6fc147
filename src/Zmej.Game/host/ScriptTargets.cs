using System.Globalization;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;

namespace Zmej.Game.Host;

/// <summary>Finds what a script means by a name: a node's own name or the handler bound to it.</summary>
internal static class ScriptTargets
{
    /// <summary>The last match in drawing order, which is the one on top.</summary>
    public static Node? FindTappable(Node root, string name)
    {
        Node? found = null;
        Visit(root, name, 1f, ref found);
        return found;
    }

    /// <summary>
    /// Why a finger could not tap <paramref name="target"/> at its centre, or null when it can:
    /// the centre is off the design screen, clipped away by a list's viewport, or under
    /// something else that takes the tap.
    /// </summary>
    public static string? WhyUnreachable(Node root, Node target, PointerRouter pointer)
    {
        var centre = target.WorldRect.Center;
        var screen = new RectF(0, 0, Runtime.DesignSize.X, Runtime.DesignSize.Y);
        if (!screen.Contains(centre))
            return $"'{target.Name}' is off screen at ({Coord(centre.X)}, {Coord(centre.Y)})";
        for (var n = target.Parent; n != null; n = n.Parent)
        {
            var clips = n.GetComponent<RectMask>() is { Enabled: true } || n.GetComponent<ScrollArea>() is { Enabled: true };
            if (clips && !n.WorldRect.Contains(centre))
                return $"'{target.Name}' is clipped away by '{n.Path}' (scroll it into view first)";
        }
        var hit = pointer.HitTest(root, centre);
        if (hit == null || (hit != target && !hit.IsDescendantOf(target)))
            return $"'{target.Name}' is covered by '{hit?.Path ?? "nothing that takes taps"}'";
        return null;
    }

    private static string Coord(float v) => v.ToString("0", CultureInfo.InvariantCulture);

    private static void Visit(Node node, string name, float alpha, ref Node? found)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            if (!group.BlocksRaycasts)
                return;
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha > 0.01f && Answers(node, name))
            found = node;
        foreach (var child in node.Children)
            Visit(child, name, alpha, ref found);
    }

    private static bool Answers(Node node, string name)
    {
        var matches = node.Name == name;
        var takesTaps = false;
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is Button b)
            {
                if (!b.IsInteractable)
                    return false;
                takesTaps = true;
            }
            else if (c is IPointerClickHandler or IPointerDownHandler)
                takesTaps = true;
            if (c is INamedHandler h && h.HandlerName == name)
                matches = true;
        }
        return matches && takesTaps;
    }
}
