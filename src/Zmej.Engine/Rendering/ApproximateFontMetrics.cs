namespace Zmej.Engine.Rendering;

/// <summary>
/// Advances close to those of the game's sans-serif font, without loading it: narrow letters,
/// wide letters and the rest. The stand-in when the font file cannot be read, and for engine
/// tests that want numbers independent of the font.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float Advance(int codePoint, float size)
    {
        var c = (char)codePoint;
        var em = c switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 'í' or 'ì' => 0.28f,
            'f' or 't' or 'r' or '(' or ')' or '/' or '-' => 0.38f,
            'm' or 'w' or 'M' or 'W' or 'Ш' or 'Щ' or 'ш' or 'щ' or 'Ж' or 'ж' or 'Ю' or 'ю' or 'Ы' or 'ы' => 0.88f,
            _ when char.IsUpper(c) => 0.70f,
            _ when char.IsDigit(c) => 0.64f,
            _ => 0.60f,
        };
        return em * size;
    }

    public float LineHeight(float size) => size * 1.17f;
}
