using System.Numerics;
using Zmej.Engine.Assets;
using Zmej.Engine.UI;

namespace Zmej.Engine.Rendering;

/// <summary>
/// Draws a scene in tree order: a parent before its children, earlier siblings below later
/// ones. Canvas groups multiply their alpha down the tree; rect masks clip their subtree.
/// </summary>
internal sealed class SceneRenderer
{
    public int DrawnGraphics { get; private set; }

    public void Draw(Node root, IRenderer renderer, AssetRegistry assets)
    {
        DrawnGraphics = 0;
        Visit(root, Matrix3x2.Identity, 1f, null, renderer, assets);
        renderer.SetClip(null);
    }

    private void Visit(Node node, Matrix3x2 parentWorld, float alpha, RectF? clip, IRenderer renderer, AssetRegistry assets)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        var world = node.LocalMatrix * parentWorld;
        var group = node.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0.001f)
                return;
        }
        var quad = node.WorldQuad(world);
        var ctx = new DrawContext(renderer, assets, world, quad, alpha);
        foreach (var c in node.ComponentList)
        {
            if (c is Graphic g && g.Enabled && !g.Destroyed)
            {
                g.Draw(ctx);
                DrawnGraphics++;
            }
        }
        if (node.GetComponent<RectMask>() is { Enabled: true })
        {
            var bounds = quad.Bounds;
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            renderer.SetClip(clip);
        }
        foreach (var child in node.ChildList)
            Visit(child, world, alpha, clip, renderer, assets);
        if (node.GetComponent<RectMask>() is { Enabled: true })
            renderer.SetClip(ParentClip(node));
    }

    private static RectF? ParentClip(Node node)
    {
        RectF? clip = null;
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p.GetComponent<RectMask>() is { Enabled: true })
                clip = clip is { } c ? c.Intersect(p.WorldRect) : p.WorldRect;
        return clip;
    }
}
