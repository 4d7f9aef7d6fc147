using System.Numerics;
using Raylib_cs;
using Zmej.Engine;
using Zmej.Engine.Rendering;
using Color = Zmej.Engine.Color;

namespace Zmej.Desktop;

/// <summary>
/// Draws the design space into the window through rlgl's quad batch. Every quad and every glyph
/// is transformed by the letterbox on the CPU, so rotated and scaled quads need nothing special.
/// Textures and colours are premultiplied, blended with premultiplied alpha.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Repeats;
    }

    private readonly Dictionary<int, Entry> _textures = new();
    private readonly RaylibFont _font;
    private readonly GrayscaleShader _grayscale;
    private int _lastId;
    private Letterbox _box = Letterbox.For(1920, 1080);
    private bool _inFrame;
    private RectF? _clip;
    private bool _clipApplied;
    private string? _capturePath;
    private bool _captureSaved;

    /// <summary>Needs an open window: raylib's GL context must exist.</summary>
    public RaylibRenderer(string fontPath)
    {
        _font = new RaylibFont(fontPath);
        _grayscale = new GrayscaleShader();
    }

    public bool NeedsPixels => true;

    public IFontMetrics Font => _font;

    /// <summary>The mapping of the frame being drawn (or the last one).</summary>
    public Letterbox Letterbox => _box;

    public bool InFrame => _inFrame;

    public int TextureCount => _textures.Count;

    public TextureHandle CreateTexture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not a {width}x{height} RGBA picture");
        Texture2D texture;
        // Premultiplied already (rastered and cached that way): handed to GL as it is.
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
        {
            Log.Warning($"could not upload a {width}x{height} texture");
            return TextureHandle.None;
        }
        // Mipmaps keep art drawn smaller than it was rastered smooth instead of grainy.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Clamped until something scrolls it: repeating edges would bleed into each other.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var id = ++_lastId;
        _textures[id] = new Entry { Texture = texture };
        return new TextureHandle(id, width, height);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        if (texture.IsNone || !_textures.Remove(texture.Id, out var entry))
            return;
        // Queued quads may still use it.
        if (_inFrame)
            Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(entry.Texture);
    }

    public void BeginFrame(Color clear)
    {
        if (_inFrame)
            EndFrame();
        _box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        _inFrame = true;
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Mirrored nodes turn their quads around; nothing here is 3D.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _clipApplied = false;
        SetClip(null);
        if (clear.R > 0 || clear.G > 0 || clear.B > 0)
            DrawQuad(TextureHandle.None, Quad.FromRect(new RectF(0, 0, Runtime.DesignSize.X, Runtime.DesignSize.Y)), new RectF(0, 0, 1, 1), clear with { A = 1 }, 0);
    }

    public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale)
    {
        if (!_inFrame || tint.A <= 0)
            return;
        uint id;
        if (texture.IsNone)
        {
            id = Rlgl.GetTextureIdDefault();
        }
        else
        {
            if (!_textures.TryGetValue(texture.Id, out var entry))
                return;
            id = entry.Texture.Id;
            if (!entry.Repeats && (uv.X < 0 || uv.Y < 0 || uv.Right > 1 || uv.Bottom > 1))
            {
                // A scrolling strip: from now on this texture wraps around.
                Rlgl.DrawRenderBatchActive();
                Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
                entry.Repeats = true;
            }
        }
        _grayscale.Use(grayscale);
        Emit(id,
            _box.ToWindow(dest.TopLeft), _box.ToWindow(dest.TopRight),
            _box.ToWindow(dest.BottomRight), _box.ToWindow(dest.BottomLeft),
            uv.X, uv.Y, uv.Right, uv.Bottom, tint);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees)
    {
        if (!_inFrame || color.A <= 0 || string.IsNullOrEmpty(text))
            return;
        var pixelScale = _font.AtlasScale(size) * _box.Scale;
        if (pixelScale * RaylibFont.BaseSize < 1)
            return;
        _grayscale.Use(0);
        var origin = _box.ToWindow(position);
        float cos = 1, sin = 0;
        if (rotationDegrees != 0)
        {
            var radians = rotationDegrees * MathF.PI / 180f;
            (sin, cos) = MathF.SinCos(radians);
        }
        else
        {
            // Unrotated text sits on whole pixels: crisper glyphs.
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        }
        var atlas = _font.Texture;
        var texW = (float)atlas.Width;
        var texH = (float)atlas.Height;
        var pad = _font.Padding;
        var pen = 0f;
        foreach (var c in text)
        {
            var glyph = _font.IndexOf(c);
            if (glyph < 0)
                continue;
            var rect = _font.Rect(glyph);
            if (c != ' ' && rect.Width > 0)
            {
                var offset = _font.Offset(glyph);
                var x0 = pen + (offset.X - pad) * pixelScale;
                var y0 = (offset.Y - pad) * pixelScale;
                var x1 = x0 + (rect.Width + 2 * pad) * pixelScale;
                var y1 = y0 + (rect.Height + 2 * pad) * pixelScale;
                Emit(atlas.Id,
                    Rotate(origin, x0, y0, cos, sin), Rotate(origin, x1, y0, cos, sin),
                    Rotate(origin, x1, y1, cos, sin), Rotate(origin, x0, y1, cos, sin),
                    (rect.X - pad) / texW, (rect.Y - pad) / texH,
                    (rect.X + rect.Width + pad) / texW, (rect.Y + rect.Height + pad) / texH,
                    color);
            }
            pen += _font.Advance(c, size) * _box.Scale;
        }
    }

    private static Vector2 Rotate(Vector2 origin, float x, float y, float cos, float sin) =>
        new(origin.X + x * cos - y * sin, origin.Y + x * sin + y * cos);

    public void SetClip(RectF? clip)
    {
        if (!_inFrame || _clipApplied && clip == _clip)
            return;
        _clip = clip;
        _clipApplied = true;
        // Always scissored: without a clip, to the design area, so nothing spills into the bars.
        var (x, y, w, h) = _box.ToPixels(clip ?? new RectF(0, 0, Runtime.DesignSize.X, Runtime.DesignSize.Y));
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public void EndFrame()
    {
        if (!_inFrame)
            return;
        _grayscale.Use(0);
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        if (_capturePath != null)
        {
            Rlgl.DrawRenderBatchActive();
            _captureSaved = SaveFramebuffer(_capturePath);
            _capturePath = null;
        }
        _inFrame = false;
        Raylib.EndDrawing();
    }

    /// <summary>Makes the next <see cref="EndFrame"/> save the finished picture before it is shown.</summary>
    internal void CaptureNextFrame(string path)
    {
        _capturePath = path;
        _captureSaved = false;
    }

    /// <summary>Whether the last capture asked for was written.</summary>
    internal bool TakeCaptureResult()
    {
        var saved = _captureSaved;
        _captureSaved = false;
        _capturePath = null;
        return saved;
    }

    /// <summary>Reads the window's pixels as they are now and writes them as a PNG.</summary>
    internal static bool SaveFramebuffer(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromScreen();
            if (image.Data == null)
                return false;
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"cannot save a screenshot to {path}: {e.Message}");
            return false;
        }
    }

    private static void Emit(uint texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl,
        float u0, float v0, float u1, float v1, Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        var r = (byte)(Math.Clamp(color.R, 0, 1) * a * 255 + 0.5f);
        var g = (byte)(Math.Clamp(color.G, 0, 1) * a * 255 + 0.5f);
        var b = (byte)(Math.Clamp(color.B, 0, 1) * a * 255 + 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, (byte)(a * 255 + 0.5f));
        // rlgl's own corner order for quads.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    public void Dispose()
    {
        if (_inFrame)
            EndFrame();
        foreach (var entry in _textures.Values)
            Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
        _grayscale.Dispose();
        _font.Dispose();
    }
}
