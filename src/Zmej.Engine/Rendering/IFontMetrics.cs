namespace Zmej.Engine.Rendering;

/// <summary>Glyph measurements of the game's one font, at a pixel size in design space.</summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one code point.</summary>
    float Advance(int codePoint, float size);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float size);
}
