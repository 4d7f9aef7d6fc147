using System.Numerics;

namespace Zmej.Engine.Rendering;

/// <summary>
/// Takes down a frame's drawing instead of sending it, so it can be compared with the frame on
/// screen: a frame that would draw exactly what is shown already need not be drawn at all.
/// Textures are made and measured through the real renderer; the ones let go during the frame
/// are let go after it, since recorded quads may still use them.
/// </summary>
public sealed class FrameRecorder : IRenderer
{
    private enum Kind : byte
    {
        Quad,
        Text,
        Clip,
    }

    private record struct Command(
        Kind Kind, TextureHandle Texture, Quad Dest, RectF Uv, Color Tint, float Gray,
        string? Text, Vector2 Position, float Size, float Rotation, RectF? Clip);

    private Command[] _now = new Command[512];
    private Command[] _shown = new Command[512];
    private int _nowCount;
    private int _shownCount = -1;
    private readonly List<TextureHandle> _released = new();
    private IRenderer _target = new NullRenderer();

    /// <summary>Commands in the frame taken down last.</summary>
    public int Count => _nowCount;

    public bool NeedsPixels => _target.NeedsPixels;

    public IFontMetrics Font => _target.Font;

    /// <summary>Starts taking down a frame meant for <paramref name="target"/>.</summary>
    public void Begin(IRenderer target)
    {
        _target = target;
        _nowCount = 0;
    }

    // Filtering and rounding reach a little past a quad's corners.
    private const float Margin = 3;

    /// <summary>
    /// The part of the design space where this frame differs from the one shown: the old and new
    /// places of every command that changed. Null when that cannot be told (the frame's shape
    /// changed, a clip changed, rotated text moved): the whole frame differs.
    /// </summary>
    public RectF? ChangedArea()
    {
        if (_shownCount != _nowCount)
            return null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < _nowCount; i++)
        {
            ref var now = ref _now[i];
            ref var was = ref _shown[i];
            if (now == was)
                continue;
            if (now.Kind != was.Kind || now.Kind == Kind.Clip || !Bounds(now, out var a) || !Bounds(was, out var b))
                return null;
            x0 = MathF.Min(x0, MathF.Min(a.X, b.X));
            y0 = MathF.Min(y0, MathF.Min(a.Y, b.Y));
            x1 = MathF.Max(x1, MathF.Max(a.Right, b.Right));
            y1 = MathF.Max(y1, MathF.Max(a.Bottom, b.Bottom));
        }
        if (x0 > x1)
            return new RectF(0, 0, 0, 0);
        return new RectF(x0 - Margin, y0 - Margin, x1 - x0 + 2 * Margin, y1 - y0 + 2 * Margin);
    }

    private bool Bounds(in Command c, out RectF bounds)
    {
        if (c.Kind == Kind.Quad)
        {
            bounds = c.Dest.Bounds;
            return float.IsFinite(bounds.Width) && float.IsFinite(bounds.Height);
        }
        bounds = default;
        if (c.Rotation != 0 || !float.IsFinite(c.Size) || !float.IsFinite(c.Position.X) || !float.IsFinite(c.Position.Y))
            return false;
        var font = _target.Font;
        var width = 0f;
        foreach (var ch in c.Text!)
            width += font.Advance(ch, c.Size);
        // Glyphs overhang their advance and their line a little.
        var pad = c.Size * 0.5f;
        bounds = new RectF(c.Position.X - pad, c.Position.Y - pad, width + 2 * pad, font.LineHeight(c.Size) + 2 * pad);
        return float.IsFinite(bounds.Width) && float.IsFinite(bounds.Height);
    }

    /// <summary>
    /// Sends the frame taken down to the target; it is then the frame shown. With
    /// <paramref name="part"/> the target is told that only that part differs from what it shows.
    /// </summary>
    public void Send(Color clear, RectF? part = null)
    {
        if (part is { } changed)
            _target.BeginFrame(clear, changed);
        else
            _target.BeginFrame(clear);
        for (var i = 0; i < _nowCount; i++)
        {
            ref var c = ref _now[i];
            switch (c.Kind)
            {
                case Kind.Quad:
                    _target.DrawQuad(c.Texture, c.Dest, c.Uv, c.Tint, c.Gray);
                    break;
                case Kind.Text:
                    _target.DrawText(c.Text!, c.Position, c.Size, c.Tint, c.Rotation);
                    break;
                case Kind.Clip:
                    _target.SetClip(c.Clip);
                    break;
            }
        }
        _target.EndFrame();
        (_now, _shown) = (_shown, _now);
        _shownCount = _nowCount;
        // Strings of older frames are not kept alive by the spare array.
        Array.Clear(_now, 0, _nowCount);
    }

    /// <summary>Ends the frame: textures let go during it go now.</summary>
    public void End()
    {
        for (var i = 0; i < _released.Count; i++)
            _target.DestroyTexture(_released[i]);
        _released.Clear();
    }

    /// <summary>Forgets the frame shown: the next one is sent whatever it holds.</summary>
    public void Invalidate() => _shownCount = -1;

    public TextureHandle CreateTexture(int width, int height, byte[] rgba) => _target.CreateTexture(width, height, rgba);

    public void DestroyTexture(TextureHandle texture)
    {
        _released.Add(texture);
        // A texture id can be given out again: what is shown cannot be trusted any more.
        _shownCount = -1;
    }

    public void BeginFrame(Color clear) => _nowCount = 0;

    public void EndFrame()
    {
    }

    public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) =>
        Add(new Command(Kind.Quad, texture, dest, uv, tint, grayscale, null, default, 0, 0, null));

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) =>
        Add(new Command(Kind.Text, default, default, default, color, 0, text, position, size, rotationDegrees, null));

    public void SetClip(RectF? clip) =>
        Add(new Command(Kind.Clip, default, default, default, default, 0, null, default, 0, 0, clip));

    private void Add(in Command command)
    {
        if (_nowCount == _now.Length)
        {
            Array.Resize(ref _now, _nowCount * 2);
            Array.Resize(ref _shown, _nowCount * 2);
        }
        _now[_nowCount++] = command;
    }
}
