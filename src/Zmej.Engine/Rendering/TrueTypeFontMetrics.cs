using Zmej.Engine.Assets;

namespace Zmej.Engine.Rendering;

/// <summary>
/// Layout measurements straight from the game's TTF: the advances the window draws with, and
/// its line spacing. No kerning: the window places glyphs by their advances alone. Headless
/// runs and tests use it too, so a text that fits there fits on screen.
/// </summary>
public sealed class TrueTypeFontMetrics : IFontMetrics
{
    // Everything the four languages write sits below this; it is looked up once, up front.
    private const int Table = 0x2200;

    private static readonly Lazy<IFontMetrics> GameFont = new(LoadGameFont);

    private readonly TrueTypeFont _font;
    private readonly float[] _ems = new float[Table];

    public TrueTypeFontMetrics(TrueTypeFont font)
    {
        _font = font;
        for (var c = 0x20; c < Table; c++)
            _ems[c] = font.AdvanceInEms(c);
    }

    public TrueTypeFont Font => _font;

    /// <summary>
    /// The game's font as it ships in assets/fonts; the approximate model, with one warning,
    /// when the file is missing or unreadable. Loaded once and shared: it never changes.
    /// </summary>
    public static IFontMetrics Game => GameFont.Value;

    public static TrueTypeFontMetrics? Load(string path) =>
        TrueTypeFont.Load(path) is { } font ? new TrueTypeFontMetrics(font) : null;

    /// <summary>Control characters take no room; every other character moves by its glyph's advance.</summary>
    public float Advance(int codePoint, float size)
    {
        if (codePoint < 0x20)
            return 0;
        var ems = codePoint < Table ? _ems[codePoint] : _font.AdvanceInEms(codePoint);
        return ems * size;
    }

    public float LineHeight(float size) => size * _font.LineHeightInEms;

    private static IFontMetrics LoadGameFont()
    {
        var path = AssetRegistry.FontPathIn(AssetRegistry.FindRoot());
        if (Load(path) is { } metrics)
            return metrics;
        Log.Warning($"cannot read the font {path}; text is measured with an approximate model");
        return new ApproximateFontMetrics();
    }
}
