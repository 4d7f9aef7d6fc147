using System.Numerics;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.UI;

/// <summary>A sprite (or a flat colour) stretched over the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1;
    private float _grayscale;
    private float _fadeBottom;

    /// <summary>Bands of the bottom fade; enough that no step shows at portrait size.</summary>
    private const int FadeBands = 24;

    /// <summary>Name of the sprite in the asset registry; null draws a flat colour.</summary>
    public string? Sprite { get; set; }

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

    /// <summary>The natural size of the sprite, or zero when there is none.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Runtime.Assets.GetSprite(Sprite).Size;

    public void SetNativeSize()
    {
        if (Sprite != null)
            Node.Size = NativeSize;
    }

    internal override void Draw(DrawContext ctx)
    {
        var tint = DrawColor;
        tint = tint.WithAlpha(tint.A * ctx.Alpha);
        if (tint.A <= 0.001f)
            return;
        var texture = TextureHandle.None;
        if (Sprite != null)
        {
            var sprite = ctx.Assets.GetSprite(Sprite);
            texture = ctx.Assets.GetTexture(sprite, ctx.Renderer);
        }

        var rect = Node.LocalRect;
        if (PreserveAspect && Sprite != null)
            rect = FitAspect(rect, ctx.Assets.GetSprite(Sprite).Size);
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
