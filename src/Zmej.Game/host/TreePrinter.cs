/*
 * Prints the active scene as text, one line a node, parents before their children. Print writes
 * the scene's name and starts Visit at the root with full alpha; Visit appends to the shared
 * builder and calls itself for each child.
 */
using System.Globalization;
using System.Text;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Host;

/// <summary>The active node tree as text: path, components, design rectangle, alpha and text.</summary>
public static class TreePrinter
{
    public static string Print(Runtime runtime)
    {
        var sb = new StringBuilder();
        if (runtime.Scenes.Active is { } scene)
        {
            sb.Append("scene ").AppendLine(scene.Name);
            Visit(scene.Root, 1f, sb);
        }
        else
            sb.AppendLine("no scene");
        return sb.ToString();
    }

    private static void Visit(Node node, float alpha, StringBuilder sb)
    {
        // Leaving here drops the whole subtree, so children of an inactive node are not printed
        // either.
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        // Groups multiply down the tree: 0.5 inside 0.5 prints a=0.25, unless the inner group
        // ignores its parents and prints a=0.5.
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } g)
            alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        var r = node.WorldRect;
        sb.Append(node.Path);
        var types = string.Join(",", node.Components.Where(c => c.IsAlive).Select(c => c.GetType().Name));
        if (types.Length > 0)
            sb.Append("  ").Append(types);
        sb.Append(CultureInfo.InvariantCulture, $"  [{r.X:0} {r.Y:0} {r.Width:0}x{r.Height:0}]");
        sb.Append(CultureInfo.InvariantCulture, $"  a={alpha:0.##}");
        // Line breaks are written as \n so that a node stays on one line.
        if (node.GetComponent<Text>() is { Value.Length: > 0 } t)
            sb.Append("  \"").Append(t.Value.Replace("\n", "\\n")).Append('"');
        if (node.GetComponent<Button>() is { } b)
        {
            if (b.HandlerName.Length > 0)
                sb.Append("  ->").Append(b.HandlerName);
            if (!b.IsInteractable)
                sb.Append("  (off)");
        }
        sb.AppendLine();
        foreach (var child in node.Children)
            Visit(child, alpha, sb);
    }
}
