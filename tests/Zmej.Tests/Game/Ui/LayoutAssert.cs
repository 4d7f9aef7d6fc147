/*
 * Collects nodes from a tree and asserts how their world rectangles lie to one another. ActiveTree
 * walks the visible nodes, Tappable narrows them to usable buttons, and Inside and Apart compare
 * rectangles through IsInside and Overlap, naming the nodes by Path when they fail.
 */
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Tests.Game.Ui;

/// <summary>Rectangle checks on a built node tree, in design pixels, with a hair of tolerance.</summary>
public static class LayoutAssert
{
    /// <summary>
    /// Absorbs rounding: rectangles may share an edge or cross it by up to half a pixel.
    /// </summary>
    private const float Slack = 0.5f;

    public static readonly RectF Screen = new(0, 0, 1920, 1080);

    /// <summary>
    /// Both axes must overlap by more than the slack. If a ends at 100, a neighbour starting at
    /// 99.6 is apart, since 99.6 is not below 99.5, while one starting at 99 overlaps if their
    /// heights meet too.
    /// </summary>
    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.Right - Slack && b.X < a.Right - Slack && a.Y < b.Bottom - Slack && b.Y < a.Bottom - Slack;

    public static bool IsInside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    public static void Inside(Node inner, RectF outer, string outerName)
    {
        var r = inner.WorldRect;
        Assert.True(IsInside(r, outer), $"{Path(inner)} {r} sticks out of {outerName} {outer}");
    }

    public static void Inside(Node inner, Node outer) => Inside(inner, outer.WorldRect, Path(outer));

    public static void Apart(Node a, Node b) =>
        Assert.False(Overlap(a.WorldRect, b.WorldRect), $"{Path(a)} {a.WorldRect} overlaps {Path(b)} {b.WorldRect}");

    /// <summary>The node and every active node under it.</summary>
    public static IEnumerable<Node> ActiveTree(Node root)
    {
        // An inactive node cuts off its whole subtree, even children that are active themselves.
        // Parents above the root are not looked at.
        if (!root.ActiveSelf)
            yield break;
        yield return root;
        foreach (var c in root.Children)
            foreach (var n in ActiveTree(c))
                yield return n;
    }

    /// <summary>Active, interactable buttons under the root.</summary>
    public static IEnumerable<Node> Tappable(Node root) =>
        ActiveTree(root).Where(n => n.GetComponent<Button>() is { Interactable: true });

    public static string Path(Node n) => n.Parent == null ? n.Name : Path(n.Parent) + "/" + n.Name;
}
