/*
 * Turns tagged text into positioned runs of one colour each, ready to draw. Build parses the text
 * into glyphs, breaks them into lines at the asked size and, when auto-size is on and they do not
 * fit, searches for a smaller size. Position then aligns the chosen lines and groups their glyphs
 * into runs. Breaking and fitting depend on the font size, so lines made for one size must not be
 * positioned with another.
 */
using System.Numerics;
using System.Text;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.UI;

/// <summary>Text broken into lines and coloured runs, positioned inside a rectangle.</summary>
public sealed class TextLayout
{
    public readonly record struct Run(string Text, Vector2 Position, Color Color);

    public TextLayout(List<Run> runs, float size, int lines, Vector2 extent, bool overflows = false)
    {
        Runs = runs;
        Size = size;
        LineCount = lines;
        Extent = extent;
        Overflows = overflows;
    }

    public IReadOnlyList<Run> Runs { get; }

    /// <summary>The font size chosen (smaller than asked when auto-sized).</summary>
    public float Size { get; }

    public int LineCount { get; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Extent { get; }

    /// <summary>
    /// The text does not fit its box even at the size chosen: taller or wider than the box, or a
    /// word had to be broken inside because it is wider than a line.
    /// </summary>
    public bool Overflows { get; }

    public readonly record struct Settings(
        float Size,
        float Width,
        float Height,
        TextAlign Align,
        bool Wrap,
        bool AutoSize,
        float MinSize,
        float LineSpacing,
        int VisibleCharacters);

    public static TextLayout Build(string text, Color color, Settings s, IFontMetrics font)
    {
        var glyphs = RichText.Parse(text, color);
        var size = s.Size;
        var lines = Break(glyphs, size, s, font, out var split);
        if (s.AutoSize)
        {
            // The largest whole size, from the maximum down to the minimum, that fits the box
            // without breaking a word inside.
            int lo = (int)MathF.Ceiling(MathF.Max(1, s.MinSize)), hi = (int)MathF.Floor(s.Size);
            // A binary search over whole sizes, which relies on a smaller size fitting whenever a
            // larger one does. From 18 to 40 with 25 the largest that fits, it tries 29, 23, 26,
            // 24 and 25.
            if (split || !Fits(lines, size, s, font))
            {
                // Stays at the minimum when no size fits; the result is then laid out anyway and
                // reported as overflowing.
                var best = lo;
                while (lo <= hi)
                {
                    var mid = (lo + hi) / 2;
                    if (Fits(Break(glyphs, mid, s, font, out var midSplit), mid, s, font) && !midSplit)
                    {
                        best = mid;
                        lo = mid + 1;
                    }
                    else
                        hi = mid - 1;
                }
                size = best;
                // The lines at hand were broken for the asked size, so they are made again for the
                // chosen one.
                lines = Break(glyphs, size, s, font, out split);
            }
        }
        return Position(lines, size, s, font, split || !Fits(lines, size, s, font));
    }

    private static bool Fits(List<List<RichText.Glyph>> lines, float size, Settings s, IFontMetrics font)
    {
        var height = lines.Count * font.LineHeight(size) * s.LineSpacing;
        // Half a pixel of excess is tolerated here and in the width test below.
        if (height > s.Height + 0.5f)
            return false;
        foreach (var line in lines)
            if (Width(TrimEnd(line), size, font) > s.Width + 0.5f)
                return false;
        return true;
    }

    private static float Width(List<RichText.Glyph> line, float size, IFontMetrics font)
    {
        var w = 0f;
        foreach (var g in line)
            w += font.Advance(g.Char, size);
        return w;
    }

    /// <summary>
    /// Greedy wrapping: glyphs collect in a line until the next would pass the width. With a width
    /// of 100 and 20 per glyph, "ab cdef" overflows at "e"; "cd" moves down, leaving the lines "ab"
    /// and "cdef".
    /// </summary>
    private static List<List<RichText.Glyph>> Break(List<RichText.Glyph> glyphs, float size, Settings s, IFontMetrics font, out bool splitWord)
    {
        splitWord = false;
        var lines = new List<List<RichText.Glyph>>();
        var line = new List<RichText.Glyph>();
        var width = 0f;
        // Index in the current line of its latest space, or -1 when there is none to break at.
        var lastSpace = -1;
        foreach (var g in glyphs)
        {
            if (g.Char == '\n')
            {
                lines.Add(line);
                line = new();
                width = 0;
                lastSpace = -1;
                continue;
            }
            // Skipped so that a "\r\n" pair makes one break and no stray glyph.
            if (g.Char == '\r')
                continue;
            var adv = font.Advance(g.Char, size);
            // A space never starts a new line; it hangs past the edge and is trimmed when
            // measured. The count test lets a glyph wider than the box stand on its own line
            // instead of leaving an empty one before it.
            if (s.Wrap && width + adv > s.Width && line.Count > 0 && g.Char != ' ')
            {
                if (lastSpace >= 0)
                {
                    // Move the last word down to a new line; the space it followed is dropped.
                    var rest = line.GetRange(lastSpace + 1, line.Count - lastSpace - 1);
                    line.RemoveRange(lastSpace, line.Count - lastSpace);
                    lines.Add(line);
                    line = rest;
                }
                else
                {
                    lines.Add(line);
                    line = new();
                    // No space to break at, so the word is cut here; Build rejects such a size
                    // while searching.
                    splitWord = true;
                }
                // Measured again because the new line may already hold the word moved down; that
                // part has no space in it, hence the reset below.
                width = Width(line, size, font);
                lastSpace = -1;
            }
            // Noted before the glyph is added, so the index is that of the space itself.
            if (g.Char == ' ')
                lastSpace = line.Count;
            line.Add(g);
            width += adv;
        }
        // Added even when empty, so empty text or a final newline still counts as a line in the
        // height.
        lines.Add(line);
        return lines;
    }

    private static TextLayout Position(List<List<RichText.Glyph>> lines, float size, Settings s, IFontMetrics font, bool overflows)
    {
        var lineHeight = font.LineHeight(size) * s.LineSpacing;
        var total = lines.Count * lineHeight;
        // The alignment number is read as row times 3 plus column: 5 gives column 2 and row 1,
        // which is right-aligned and vertically centred.
        var col = (int)s.Align % 3;
        var row = (int)s.Align / 3;
        var y = row switch { 0 => 0f, 1 => (s.Height - total) / 2, _ => s.Height - total };
        var runs = new List<Run>();
        // A negative count means no limit. Trimmed trailing spaces also use up the count and may
        // take it below zero, which the loops treat as spent.
        var visibleLeft = s.VisibleCharacters < 0 ? int.MaxValue : s.VisibleCharacters;
        var widest = 0f;
        var sb = new StringBuilder();
        foreach (var line in lines)
        {
            var trimmed = TrimEnd(line);
            var w = Width(trimmed, size, font);
            widest = MathF.Max(widest, w);
            var x = col switch { 0 => 0f, 1 => (s.Width - w) / 2, _ => s.Width - w };
            var i = 0;
            while (i < trimmed.Count && visibleLeft > 0)
            {
                var c = trimmed[i].Color;
                var startX = x;
                sb.Clear();
                // A run ends where the colour changes or the visible count is spent. Lines are
                // still measured whole, so text being typed out does not shift as it grows.
                while (i < trimmed.Count && trimmed[i].Color == c && visibleLeft > 0)
                {
                    sb.Append(trimmed[i].Char);
                    x += font.Advance(trimmed[i].Char, size);
                    i++;
                    visibleLeft--;
                }
                runs.Add(new Run(sb.ToString(), new Vector2(startX, y), c));
            }
            // A line break counts as one typed character, like the glyphs around it.
            visibleLeft -= line.Count - trimmed.Count;
            y += lineHeight;
        }
        return new TextLayout(runs, size, lines.Count, new Vector2(widest, total), overflows);
    }

    /// <summary>
    /// Returns the same list when there is nothing to trim, so callers must not change the result.
    /// </summary>
    private static List<RichText.Glyph> TrimEnd(List<RichText.Glyph> line)
    {
        var n = line.Count;
        while (n > 0 && line[n - 1].Char == ' ')
            n--;
        return n == line.Count ? line : line.GetRange(0, n);
    }
}
