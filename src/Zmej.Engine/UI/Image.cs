using System.Numerics;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.UI;

/// <summary>A sprite (or a flat colour) stretched over the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1;
    private float _grayscale;
    private string? _sprite;
    private string? _held;
    private float _fadeBottom;

    /// <summary>Bands of the bottom fade; enough that no step shows at portrait size.</summary>
    private const int FadeBands = 24;

    /// <summary>Name of the sprite in the asset registry; null draws a flat colour.</summary>
    public string? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            if (EnabledCalled)
                Hold();
        }
    }

    // While shown, the image holds its picture, so the registry keeps it on the GPU (and starts
    // making it the moment the image appears) and lets it go when nothing shows it.
    private void Hold()
    {
        Release();
        if (_sprite == null)
            return;
        var runtime = Runtime;
        if (!runtime.Platform.Renderer.NeedsPixels)
            return;
        runtime.Assets.HoldSprite(_sprite);
        _held = _sprite;
    }

    private void Release()
    {
        if (_held == null)
            return;
        Runtime.Assets.DropSprite(_held);
        _held = null;
    }

    protected override void OnEnable() => Hold();

    protected override void OnDisable() => Release();

    protected override void OnCloned(Component original) => _held = null;

    /// <summary>When false the image draws the whole rectangle; when true, only <see cref="FillAmount"/> of it.</summary>
    public bool Filled { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public bool FillFromEnd { get; set; }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0, 1);
    }

    /// <summary>0 keeps the colours, 1 draws in shades of grey.</summary>
    public float Grayscale
    {
        get => _grayscale;
        set => _grayscale = Math.Clamp(value, 0, 1);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Texture offset for scrolling strips, in texture widths/heights; wraps.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>
    /// The lower part of the picture, as a fraction of its height, that fades out towards the
    /// bottom edge, so a bust cut by its box ends softly instead of on a hard line.
    /// </summary>
    public float FadeBottom
    {
        get => _fadeBottom;
        set => _fadeBottom = Math.Clamp(value, 0, 1);
    }

    internal override void Draw(DrawContext ctx)
    {
        var tint = DrawColor;
        tint = tint.WithAlpha(tint.A * ctx.Alpha);
        if (tint.A <= 0.001f)
            return;
        var texture = TextureHandle.None;
        Zmej.Engine.Assets.Sprite? sprite = null;
        if (_sprite != null)
        {
            sprite = ctx.Assets.GetSprite(_sprite);
            if (!ctx.Assets.TryGetTexture(sprite, ctx.Renderer, out texture))
                return;
        }

        var rect = Node.LocalRect;
        if (PreserveAspect && sprite != null)
            rect = FitAspect(rect, sprite.Size);
        var uv = new RectF(UvOffset.X, UvOffset.Y, 1, 1);
        if (Filled)
        {
            if (_fill <= 0)
                return;
            (rect, uv) = Crop(rect, uv);
        }
        if (_fadeBottom > 0)
        {
            DrawFaded(ctx, texture, rect, uv, tint);
            return;
        }
        ctx.Renderer.DrawQuad(texture, ToQuad(rect, ctx.World), uv, tint, _grayscale);
    }

    private static Quad ToQuad(RectF r, Matrix3x2 world) => new(
        Vector2.Transform(new Vector2(r.X, r.Y), world),
        Vector2.Transform(new Vector2(r.Right, r.Y), world),
        Vector2.Transform(new Vector2(r.Right, r.Bottom), world),
        Vector2.Transform(new Vector2(r.X, r.Bottom), world));

    /// <summary>The solid top, then thin bands whose alpha eases down to nothing at the bottom edge.</summary>
    private void DrawFaded(DrawContext ctx, TextureHandle texture, RectF rect, RectF uv, Color tint)
    {
        var solid = 1 - _fadeBottom;
        if (solid > 0)
        {
            ctx.Renderer.DrawQuad(texture, ToQuad(new RectF(rect.X, rect.Y, rect.Width, rect.Height * solid), ctx.World),
                new RectF(uv.X, uv.Y, uv.Width, uv.Height * solid), tint, _grayscale);
        }
        for (var i = 0; i < FadeBands; i++)
        {
            var from = solid + _fadeBottom * i / FadeBands;
            var to = solid + _fadeBottom * (i + 1) / FadeBands;
            var t = (i + 0.5f) / FadeBands;
            var alpha = 1 - t * t * (3 - 2 * t); // smoothstep: no visible start or end of the fade
            var band = new RectF(rect.X, rect.Y + rect.Height * from, rect.Width, rect.Height * (to - from));
            var bandUv = new RectF(uv.X, uv.Y + uv.Height * from, uv.Width, uv.Height * (to - from));
            ctx.Renderer.DrawQuad(texture, ToQuad(band, ctx.World), bandUv, tint.WithAlpha(tint.A * alpha), _grayscale);
        }
    }

    private static bool AxisAligned(Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0;

    /// <summary>Whether the renderer may draw this image in pieces: unrotated, whole, not scrolled, not fading out.</summary>
    internal bool CanDrawParts(Matrix3x2 world) => AxisAligned(world) && !Filled && !PreserveAspect && UvOffset == Vector2.Zero && _fadeBottom == 0;

    /// <summary>Draws only the part of the image inside <paramref name="part"/> (design space), the picture cut to match.</summary>
    internal void DrawPart(DrawContext ctx, RectF part)
    {
        var tint = DrawColor;
        tint = tint.WithAlpha(tint.A * ctx.Alpha);
        if (tint.A <= 0.001f)
            return;
        var texture = TextureHandle.None;
        if (_sprite != null && !ctx.Assets.TryGetTexture(ctx.Assets.GetSprite(_sprite), ctx.Renderer, out texture))
            return;
        var w = ctx.World;
        var r = Node.LocalRect;
        var x0 = r.X * w.M11 + w.M31;
        var y0 = r.Y * w.M22 + w.M32;
        var width = r.Width * w.M11;
        var height = r.Height * w.M22;
        if (width <= 0 || height <= 0)
            return;
        var uv = new RectF((part.X - x0) / width, (part.Y - y0) / height, part.Width / width, part.Height / height);
        ctx.Renderer.DrawQuad(texture, Quad.FromRect(part), uv, tint, _grayscale);
    }

    /// <summary>The design-space rectangle this image covers with no see-through pixel, if it is drawn that way now.</summary>
    internal RectF? OpaqueArea(Matrix3x2 world, float alpha, Zmej.Engine.Assets.AssetRegistry assets, IRenderer renderer)
    {
        if (!CanDrawParts(world) || DrawColor.A * alpha < 0.999f)
            return null;
        var r = Node.LocalRect;
        var full = new RectF(r.X * world.M11 + world.M31, r.Y * world.M22 + world.M32, r.Width * world.M11, r.Height * world.M22);
        if (_sprite == null)
            return full;
        var sprite = assets.GetSprite(_sprite);
        // Only a picture on the GPU now is drawn for sure, and only its known solid part hides anything.
        if (!sprite.IsResident || sprite.Opaque is not { } o || !renderer.NeedsPixels)
            return null;
        return new RectF(full.X + o.X * full.Width, full.Y + o.Y * full.Height, o.Width * full.Width, o.Height * full.Height);
    }

    private (RectF, RectF) Crop(RectF r, RectF uv)
    {
        var f = _fill;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * f;
            return FillFromEnd
                ? (new RectF(r.Right - w, r.Y, w, r.Height), new RectF(uv.X + uv.Width * (1 - f), uv.Y, uv.Width * f, uv.Height))
                : (new RectF(r.X, r.Y, w, r.Height), new RectF(uv.X, uv.Y, uv.Width * f, uv.Height));
        }
        var h = r.Height * f;
        return FillFromEnd
            ? (new RectF(r.X, r.Y, r.Width, h), new RectF(uv.X, uv.Y, uv.Width, uv.Height * f))
            : (new RectF(r.X, r.Bottom - h, r.Width, h), new RectF(uv.X, uv.Y + uv.Height * (1 - f), uv.Width, uv.Height * f));
    }

    private static RectF FitAspect(RectF r, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return r;
        var scale = MathF.Min(r.Width / size.X, r.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }
}
