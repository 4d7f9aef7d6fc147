/*
 * An immutable colour value with blending, component-wise multiplication and a hex text reader.
 * TryParseHex reports bad text through its result, leaving White in the output, and FromHex wraps
 * it to throw instead.
 */
namespace Zmej.Engine;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Alpha is blended like the rest. t is not clamped: 0 gives a, 1 gives b, and 2 overshoots b
    /// by the same distance again.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = White;
        var s = text.StartsWith('#') ? text[1..] : text;
        // Each short digit is doubled, so F80 becomes FF8800.
        if (s.Length == 3)
            s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        if (s.Length != 6 && s.Length != 8)
            return false;
        if (!uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            return false;
        // Six digits carry no alpha, so an opaque one is appended: FF8800 becomes FF8800FF, the
        // layout unpacked below.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromHex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"not a colour: {text}");

    public override string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
