/*
 * Parse scans the text once, turning each character outside a recognised tag into a glyph with the
 * colour in force at that point. TryTag decides whether a tag counts and updates that colour, with
 * a stack holding the outer colours; Strip reuses Parse and keeps only the characters.
 */
namespace Zmej.Engine.UI;

/// <summary>
/// Strips the markup the game uses from a text: &lt;color=#RRGGBB&gt; or &lt;color=name&gt; ...
/// &lt;/color&gt; (nestable), and &lt;b&gt;, &lt;i&gt;, &lt;u&gt; which the one font ignores.
/// Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1, 0.2f, 0.2f),
        ["green"] = new(0.3f, 0.85f, 0.3f),
        ["blue"] = new(0.3f, 0.5f, 1),
        ["yellow"] = new(1, 0.92f, 0.2f),
        ["orange"] = new(1, 0.6f, 0.1f),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    public readonly record struct Glyph(char Char, Color Color);

    public static List<Glyph> Parse(string text, Color baseColor)
    {
        var glyphs = new List<Glyph>(text.Length);
        var stack = new Stack<Color>();
        var color = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryTag(tag, ref color, stack, baseColor))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // An unrecognised or unclosed tag gives up only its '<' here, and scanning resumes at
            // the next character, so "<<b>x" yields "<x".
            glyphs.Add(new Glyph(text[i], color));
            i++;
        }
        return glyphs;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        var glyphs = Parse(text, Color.White);
        return string.Create(glyphs.Count, glyphs, (span, g) =>
        {
            for (var k = 0; k < g.Count; k++)
                span[k] = g[k].Char;
        });
    }

    private static bool TryTag(string tag, ref Color color, Stack<Color> stack, Color baseColor)
    {
        var t = tag.Trim();
        if (t.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = t[6..].Trim('"', '\'', ' ');
            // Hex is tried before the names. An unknown colour returns before the push, so the
            // stack and current colour stay as they were.
            if (!Color.TryParseHex(value, out var c) && !_named.TryGetValue(value, out c))
                return false;
            stack.Push(color);
            // The base alpha multiplies the tag's own, so coloured words fade with the rest: 0.8
            // over a base of 0.5 gives 0.4.
            color = c.WithAlpha(c.A * baseColor.A);
            return true;
        }
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open falls back to the base colour and is still removed
            // from the text.
            color = stack.Count > 0 ? stack.Pop() : baseColor;
            return true;
        }
        // Returning true drops these tags without touching the colour.
        return t is "b" or "/b" or "i" or "/i" or "u" or "/u";
    }
}
