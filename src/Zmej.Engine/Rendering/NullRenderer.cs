using System.Numerics;

namespace Zmej.Engine.Rendering;

/// <summary>Draws nothing; measures text with the game's own font, as the window does, so layouts are the window's.</summary>
public sealed class NullRenderer : IRenderer
{
    public bool NeedsPixels => false;
    public IFontMetrics Font { get; } = TrueTypeFontMetrics.Game;
    public int TexturesCreated { get; private set; }

    public TextureHandle CreateTexture(int width, int height, byte[] rgba) => new(++TexturesCreated, width, height);
    public void DestroyTexture(TextureHandle texture) { }
    public void BeginFrame(Color clear) { }
    public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) { }
    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) { }
    public void SetClip(RectF? clip) { }
    public void EndFrame() { }
}
