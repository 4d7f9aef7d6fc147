using System.Numerics;
using Raylib_cs;
using Zmej.Engine;
using Zmej.Engine.Rendering;

namespace Zmej.Desktop;

/// <summary>
/// The game's one font as a raylib glyph atlas for drawing, with the engine's reading of the
/// same TTF for advances and line spacing, so what is measured headless is what is drawn.
/// Sizes are ems in design pixels.
/// </summary>
internal sealed unsafe class RaylibFont : IFontMetrics, IDisposable
{
    /// <summary>Atlas size: large, so text stays sharp when the window is bigger than the design.</summary>
    public const int BaseSize = 96;

    /// <summary>Level-of-detail bias of the atlas, in hundredths of a mip level.</summary>
    private const int MipmapBiasPercent = -50;

    // Direct table for everything up to the arrows; the rest goes through a dictionary.
    private const int DirectLookup = 0x2200;

    private readonly int[] _direct = new int[DirectLookup];
    private readonly Dictionary<int, int> _sparse = new();
    private readonly HashSet<int> _reportedMissing = new();
    private readonly float[] _advance;
    private readonly Vector2[] _offset;
    private readonly Rectangle[] _rect;
    private readonly float _heightInEms;
    private readonly TrueTypeFontMetrics? _metrics;
    private readonly int _fallback;
    private readonly bool _owned;
    private Font _font;

    public RaylibFont(string path)
    {
        if (File.Exists(path))
        {
            var codepoints = GlyphSet.Codepoints();
            _font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            _owned = _font.GlyphCount > 0 && _font.Texture.Id != 0;
            if (_owned)
                _metrics = TrueTypeFontMetrics.Load(path);
            if (!_owned || _metrics == null)
                Log.Warning($"cannot load the font {path}; using raylib's own");
        }
        else
        {
            Log.Warning($"font not found: {path}; using raylib's own");
        }
        if (_owned && _metrics == null)
        {
            Raylib.UnloadFont(_font);
            _owned = false;
        }
        if (!_owned)
            _font = Raylib.GetFontDefault();
        _heightInEms = _metrics?.Font.HeightInEms ?? 1f;

        var count = _font.GlyphCount;
        _advance = new float[count];
        _offset = new Vector2[count];
        _rect = new Rectangle[count];
        for (var i = 0; i < count; i++)
        {
            var glyph = _font.Glyphs[i];
            var rect = _font.Recs[i];
            _rect[i] = rect;
            _offset[i] = new Vector2(glyph.OffsetX, glyph.OffsetY);
            // Raylib's own rule: a glyph without an advance moves by its width.
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rect.Width;
            if (glyph.Value is >= 0 and < DirectLookup)
                _direct[glyph.Value] = i + 1;
            else
                _sparse[glyph.Value] = i;
        }
        _fallback = Find('?');
        PrepareTexture();
    }

    public Texture2D Texture => _font.Texture;

    /// <summary>Empty pixels around each glyph in the atlas, at base size.</summary>
    public float Padding => _font.GlyphPadding;

    /// <summary>
    /// The TTF's own advance, unrounded: the same numbers headless layout uses, so the window
    /// breaks lines where the tests did. A character the atlas lacks moves as the '?' drawn for it.
    /// </summary>
    public float Advance(int codePoint, float size)
    {
        var i = IndexOf(codePoint);
        if (i < 0)
            return 0;
        if (_metrics == null)
            return _advance[i] * AtlasScale(size);
        return _metrics.Advance(i == _fallback && Find(codePoint) < 0 ? '?' : codePoint, size);
    }

    public float LineHeight(float size) => _metrics?.LineHeight(size) ?? size * 1.17f;

    /// <summary>Design pixels per atlas pixel for text of <paramref name="size"/> ems.</summary>
    public float AtlasScale(float size) => size * _heightInEms / _font.BaseSize;

    public Vector2 Offset(int glyph) => _offset[glyph];

    public Rectangle Rect(int glyph) => _rect[glyph];

    /// <summary>The glyph that draws <paramref name="codePoint"/>, '?' when the atlas lacks it; -1 for control characters.</summary>
    public int IndexOf(int codePoint)
    {
        if (codePoint < 0x20)
            return -1;
        var i = Find(codePoint);
        if (i >= 0)
            return i;
        if (_reportedMissing.Add(codePoint))
            Log.Once($"no glyph for U+{codePoint:X4}");
        return _fallback;
    }

    private int Find(int codePoint)
    {
        if (codePoint < DirectLookup)
            return _direct[codePoint] - 1;
        return _sparse.TryGetValue(codePoint, out var i) ? i : -1;
    }

    /// <summary>Premultiplies the atlas (white glyphs: grey = alpha) and gives it mipmaps for small text.</summary>
    private void PrepareTexture()
    {
        var image = Raylib.LoadImageFromTexture(_font.Texture);
        if (image.Data != null)
        {
            var bytes = (byte*)image.Data;
            var pixels = image.Width * image.Height;
            if (image.Format == PixelFormat.UncompressedGrayAlpha)
            {
                for (var p = 0; p < pixels; p++)
                    bytes[p * 2] = bytes[p * 2 + 1];
                Raylib.UpdateTexture(_font.Texture, image.Data);
            }
            else if (image.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                var span = new Span<byte>(bytes, pixels * 4);
                Premultiplied.FromStraight(span, span);
                Raylib.UpdateTexture(_font.Texture, image.Data);
            }
            else
            {
                Log.Warning($"font atlas in an unexpected format {image.Format}; edges may look dark");
            }
            Raylib.UnloadImage(image);
        }
        var texture = _font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        _font.Texture = texture;
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_font.Texture, TextureWrap.Clamp);
        // Trilinear filtering errs on the soft side; small text reads better a little sharper.
        Rlgl.TextureParameters(_font.Texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBiasPercent);
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0)
            Raylib.UnloadFont(_font);
        _font = default;
    }
}
