using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game;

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
