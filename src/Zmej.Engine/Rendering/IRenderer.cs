using System.Numerics;

namespace Zmej.Engine.Rendering;

/// <summary>
/// Draws in the 1920x1080 design space. The platform maps that space onto its window
/// (letterboxed), so nothing above it knows the window's size.
/// </summary>
public interface IRenderer
{
    /// <summary>False when nothing is ever shown (headless): art need not be rastered.</summary>
    bool NeedsPixels { get; }

    IFontMetrics Font { get; }

    /// <summary>Uploads premultiplied RGBA pixels (the buffer may be longer than the picture). Main thread only.</summary>
    TextureHandle CreateTexture(int width, int height, byte[] rgba);

    void DestroyTexture(TextureHandle texture);

    void BeginFrame(Color clear);

    /// <summary>
    /// Begins a frame that differs from the one shown only inside <paramref name="changed"/>
    /// (design space). The whole frame is still sent; a renderer that keeps its last picture may
    /// redraw that part alone.
    /// </summary>
    void BeginFrame(Color clear, RectF changed) => BeginFrame(clear);

    /// <summary>
    /// Draws the part <paramref name="uv"/> (0..1 of the texture) of a texture onto a quad.
    /// <paramref name="grayscale"/> 0 keeps colours, 1 is fully grey. A none texture draws a flat quad.
    /// </summary>
    void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale);

    /// <summary>One laid-out run of text, its baseline-independent top-left at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees);

    /// <summary>Limits drawing to a rectangle of the design space; null lifts the limit.</summary>
    void SetClip(RectF? clip);

    void EndFrame();

    /// <summary>
    /// True when the window cannot go on showing the last frame (it changed size, a screenshot
    /// waits for a frame, or it has been shown long enough): the next frame is drawn whatever it holds.
    /// </summary>
    bool FrameIsStale => true;

    /// <summary>
    /// Instead of a frame that would draw exactly what is shown: the window keeps its picture,
    /// while input is still heard and the frame's time is kept.
    /// </summary>
    void KeepFrame()
    {
    }
}
