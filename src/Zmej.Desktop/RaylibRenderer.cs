using System.Diagnostics;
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
    private List<CapturedQuad>? _quadCapture;
    private RenderTexture2D _canvas;
    private bool _canvasValid;
    private bool _onCanvas;

    // Changes up to this part of the screen are redrawn on the canvas alone.
    private const float CanvasShare = 0.4f;
    private (int X, int Y, int Width, int Height)? _limit;
    private bool _shownValid;
    private (int Width, int Height) _shownSize;
    private long _shownAt;
    private long _nextFrameAt;

    /// <summary>
    /// A window keeps an unchanged picture at most this long before it is drawn again: a window
    /// system that lost it (covered, moved, a driver that does not keep it) gets it back soon.
    /// </summary>
    public const double RefreshSeconds = 0.5;

    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    // Declared here: the binding's own declaration of it takes no arguments.
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = System.Runtime.InteropServices.CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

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

    /// <summary>
    /// Frames that changed in a small part are drawn into a picture of the window's size that
    /// outlives them, then copied to the window: a frame that changed in one corner redraws that
    /// corner only. Worth it where filling pixels is what a frame costs (software GL); without
    /// multisampling, which it would lose.
    /// </summary>
    public bool KeepsCanvas { get; init; }

    /// <summary>Seconds between frames the renderer holds the loop to; 0 lets it run freely.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>
    /// Seconds the last frame spent from its end on: the last batch, the copy of the canvas and
    /// the buffer swap (where a software GL does its drawing). What came before is CPU submit.
    /// </summary>
    public double LastFinishSeconds { get; private set; }

    public bool FrameIsStale =>
        !_shownValid || _capturePath != null
        || _shownSize != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())
        || Stopwatch.GetElapsedTime(_shownAt).TotalSeconds >= RefreshSeconds;

    /// <summary>What the window shows cannot be trusted (it was restored, went fullscreen): the next frame is drawn.</summary>
    public void Invalidate() => _shownValid = false;

    public void KeepFrame()
    {
        // What EndDrawing would have done but the swap: input is heard, the frame's time kept.
        Raylib.PollInputEvents();
        Pace();
    }

    /// <summary>Holds the loop to <see cref="FrameSeconds"/> by sleeping out what is left of the frame.</summary>
    private void Pace()
    {
        if (FrameSeconds <= 0)
            return;
        var period = (long)(FrameSeconds * Stopwatch.Frequency);
        var now = Stopwatch.GetTimestamp();
        if (_nextFrameAt == 0 || now - _nextFrameAt > period)
            _nextFrameAt = now; // late by a whole frame: start counting again rather than rush
        else if (_nextFrameAt > now)
            Thread.Sleep(TimeSpan.FromTicks((_nextFrameAt - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        _nextFrameAt += period;
    }

    /// <summary>The quads of the next frames are also written into <paramref name="into"/> (null stops it).</summary>
    public void CaptureQuads(List<CapturedQuad>? into) => _quadCapture = into;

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

    public void BeginFrame(Color clear) => Begin(clear, null);

    public void BeginFrame(Color clear, RectF changed) => Begin(clear, changed);

    private void Begin(Color clear, RectF? changed)
    {
        if (_inFrame)
            EndFrame();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _box = Letterbox.For(width, height);
        Raylib.BeginDrawing();
        _inFrame = true;
        _limit = null;
        // A small change goes through the canvas; a large one is drawn straight into the window,
        // where the copy would cost more than the part it saves.
        _onCanvas = KeepsCanvas && changed is { } part && part.Width * part.Height < CanvasShare * Runtime.DesignSize.X * Runtime.DesignSize.Y;
        if (_onCanvas)
        {
            if (_canvas.Id == 0 || _canvas.Texture.Width != width || _canvas.Texture.Height != height)
            {
                if (_canvas.Id != 0)
                    Raylib.UnloadRenderTexture(_canvas);
                _canvas = Raylib.LoadRenderTexture(width, height);
                _canvasValid = false;
            }
            Raylib.BeginTextureMode(_canvas);
            if (_canvasValid)
                _limit = _box.ToPixels(changed!.Value);
        }
        else
        {
            _canvasValid = false;
        }
        // Mirrored nodes turn their quads around; nothing here is 3D.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (_limit == null)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        _clipApplied = false;
        SetClip(null);
        // Scissored to the part that changed: the rest of the canvas stays as it was.
        if (_limit != null)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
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
        if (_limit is { } l)
        {
            var x1 = Math.Min(x + w, l.X + l.Width);
            var y1 = Math.Min(y + h, l.Y + l.Height);
            x = Math.Max(x, l.X);
            y = Math.Max(y, l.Y);
            w = Math.Max(0, x1 - x);
            h = Math.Max(0, y1 - y);
        }
        Raylib.BeginScissorMode(x, y, w, h);
        _quadCapture?.Add(new CapturedQuad(0, default, default, default, default, 0, 0, 0, 0, 0, 0, 0, 0, Scissor: true, x, y, w, h));
    }

    public void EndFrame()
    {
        if (!_inFrame)
            return;
        var finish = Stopwatch.GetTimestamp();
        _grayscale.Use(0);
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        if (_onCanvas)
        {
            _onCanvas = false;
            Raylib.EndTextureMode();
            _canvasValid = true;
            // A straight copy of the pixels into the window (no drawing, no blending).
            var (w, h) = (_canvas.Texture.Width, _canvas.Texture.Height);
            Rlgl.BindFramebuffer(ReadFramebuffer, _canvas.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        }
        if (_capturePath != null)
        {
            Rlgl.DrawRenderBatchActive();
            _captureSaved = SaveFramebuffer(_capturePath);
            _capturePath = null;
        }
        _inFrame = false;
        Raylib.EndDrawing();
        LastFinishSeconds = Stopwatch.GetElapsedTime(finish).TotalSeconds;
        _shownValid = true;
        _shownSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _shownAt = Stopwatch.GetTimestamp();
        Pace();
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

    private void Emit(uint texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl,
        float u0, float v0, float u1, float v1, Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        var r = (byte)(Math.Clamp(color.R, 0, 1) * a * 255 + 0.5f);
        var g = (byte)(Math.Clamp(color.G, 0, 1) * a * 255 + 0.5f);
        var b = (byte)(Math.Clamp(color.B, 0, 1) * a * 255 + 0.5f);
        if (_limit is { } l && Outside(l, tl, tr, br, bl))
            return;
        _quadCapture?.Add(new CapturedQuad(texture, tl, tr, br, bl, u0, v0, u1, v1, r, g, b, (byte)(a * 255 + 0.5f)));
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

    private static bool Outside((int X, int Y, int Width, int Height) l, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < l.X
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > l.X + l.Width
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < l.Y
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > l.Y + l.Height;

    public void Dispose()
    {
        if (_canvas.Id != 0)
            Raylib.UnloadRenderTexture(_canvas);
        if (_inFrame)
            EndFrame();
        foreach (var entry in _textures.Values)
            Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
        _grayscale.Dispose();
        _font.Dispose();
    }
}
