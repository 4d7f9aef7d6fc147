using System.Numerics;
using Zmej.Engine.Assets;
using Zmej.Engine.UI;

namespace Zmej.Engine.Rendering;

/// <summary>
/// Draws a scene in tree order: a parent before its children, earlier siblings below later
/// ones. Canvas groups multiply their alpha down the tree; rect masks clip their subtree.
/// What an opaque layer above hides is not drawn: a graphic wholly under one is left out, and
/// a flat picture partly under one draws only the strips that show.
/// </summary>
internal sealed class SceneRenderer
{
    private struct Item
    {
        public Graphic Graphic;
        public Matrix3x2 World;
        public Quad Quad;
        public float Alpha;
        public RectF? Clip;
        public RectF Bounds;
        public bool Hidden;
        public bool Covered; // partly under CoverRect, an opaque graphic above it
        public RectF CoverRect;
    }

    private const int MaxOccluders = 8;

    private Item[] _items = new Item[256];
    private int _count;
    private readonly RectF[] _occluders = new RectF[MaxOccluders];
    private readonly RectF[] _parts = new RectF[4];

    public int DrawnGraphics { get; private set; }

    /// <summary>Graphics left out last frame because something opaque hid them.</summary>
    public int HiddenGraphics { get; private set; }

    public void Draw(Node root, IRenderer renderer, AssetRegistry assets)
    {
        _count = 0;
        Collect(root, Matrix3x2.Identity, 1f, null);
        Occlude(renderer, assets);
        DrawnGraphics = 0;
        HiddenGraphics = 0;
        RectF? applied = null;
        var first = true;
        for (var i = 0; i < _count; i++)
        {
            ref var item = ref _items[i];
            if (item.Hidden)
            {
                HiddenGraphics++;
                continue;
            }
            if (first || item.Clip != applied)
            {
                renderer.SetClip(item.Clip);
                applied = item.Clip;
                first = false;
            }
            var ctx = new DrawContext(renderer, assets, item.World, item.Quad, item.Alpha);
            if (item.Covered && item.Graphic is Image image && image.CanDrawParts(item.World))
            {
                var n = Subtract(item.Bounds, item.CoverRect, _parts);
                for (var p = 0; p < n; p++)
                    image.DrawPart(ctx, _parts[p]);
            }
            else
            {
                item.Graphic.Draw(ctx);
            }
            DrawnGraphics++;
        }
        renderer.SetClip(null);
        // Nothing keeps a graphic alive past its frame.
        Array.Clear(_items, 0, _count);
    }

    private void Collect(Node node, Matrix3x2 parentWorld, float alpha, RectF? clip)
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
        var bounds = quad.Bounds;
        if (clip is { } c)
            bounds = bounds.Intersect(c);
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic g || !g.Enabled || g.Destroyed)
                continue;
            if (_count == _items.Length)
                Array.Resize(ref _items, _count * 2);
            _items[_count++] = new Item { Graphic = g, World = world, Quad = quad, Alpha = alpha, Clip = clip, Bounds = bounds };
        }
        if (node.GetComponent<RectMask>() is { Enabled: true })
            clip = clip is { } outer ? outer.Intersect(quad.Bounds) : quad.Bounds;
        foreach (var child in node.ChildList)
            Collect(child, world, alpha, clip);
    }

    /// <summary>From the top down: what opaque graphics above hide is marked hidden or partly covered.</summary>
    private void Occlude(IRenderer renderer, AssetRegistry assets)
    {
        var occluders = 0;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var item = ref _items[i];
            var b = item.Bounds;
            if (b.Width <= 0 || b.Height <= 0)
            {
                item.Hidden = true;
                continue;
            }
            var best = -1;
            var bestArea = 0f;
            for (var o = 0; o < occluders; o++)
            {
                var r = _occluders[o];
                if (Contains(r, b))
                {
                    item.Hidden = true;
                    break;
                }
                var overlap = b.Intersect(r);
                var area = overlap.Width * overlap.Height;
                if (overlap.Width > 0 && overlap.Height > 0 && area > bestArea)
                {
                    best = o;
                    bestArea = area;
                }
            }
            if (item.Hidden)
                continue;
            // Splitting pays for itself only when most of the picture is covered.
            if (best >= 0 && bestArea > b.Width * b.Height * 0.25f)
            {
                // The rectangle itself: its slot may go to a larger occluder further down.
                item.Covered = true;
                item.CoverRect = _occluders[best];
            }
            if (item.Graphic is Image image && image.OpaqueArea(item.World, item.Alpha, assets, renderer) is { } opaque)
            {
                var hides = item.Clip is { } clip ? opaque.Intersect(clip) : opaque;
                if (hides.Width > 0 && hides.Height > 0)
                {
                    // Small opaque icons on top must not crowd out the big panel under them.
                    if (occluders < MaxOccluders)
                        _occluders[occluders++] = hides;
                    else if (Smallest(occluders) is var s && Area(_occluders[s]) < Area(hides))
                        _occluders[s] = hides;
                }
            }
        }
    }

    private static float Area(RectF r) => r.Width * r.Height;

    private int Smallest(int count)
    {
        var smallest = 0;
        for (var i = 1; i < count; i++)
            if (Area(_occluders[i]) < Area(_occluders[smallest]))
                smallest = i;
        return smallest;
    }

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>The parts of <paramref name="a"/> outside <paramref name="hole"/>: up to four strips.</summary>
    private static int Subtract(RectF a, RectF hole, RectF[] parts)
    {
        var n = 0;
        var top = hole.Y - a.Y;
        if (top > 0)
            parts[n++] = new RectF(a.X, a.Y, a.Width, MathF.Min(top, a.Height));
        var bottom = a.Bottom - hole.Bottom;
        if (bottom > 0)
            parts[n++] = new RectF(a.X, MathF.Max(a.Y, hole.Bottom), a.Width, MathF.Min(bottom, a.Height));
        var y0 = MathF.Max(a.Y, hole.Y);
        var y1 = MathF.Min(a.Bottom, hole.Bottom);
        if (y1 > y0)
        {
            if (hole.X > a.X)
                parts[n++] = new RectF(a.X, y0, MathF.Min(hole.X, a.Right) - a.X, y1 - y0);
            if (a.Right > hole.Right)
                parts[n++] = new RectF(MathF.Max(a.X, hole.Right), y0, a.Right - MathF.Max(a.X, hole.Right), y1 - y0);
        }
        return n;
    }
}
