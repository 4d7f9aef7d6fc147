namespace Zmej.Desktop;

/// <summary>
/// The characters the font atlas holds: everything the four languages of the game write, with
/// their quotes, dashes and signs. A character outside it draws as '?'.
/// </summary>
internal static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    {
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1: accents, ¿ ¡ « » ° ×
        (0x0100, 0x017F), // Latin Extended-A
        (0x0400, 0x0482), // Cyrillic (without the combining signs, never written alone)
        (0x048A, 0x04FF),
        (0x2010, 0x2027), // dashes, quotes „ “ ” ‘ ’, bullet, ellipsis
        (0x2030, 0x2030), // ‰
        (0x2039, 0x203A), // ‹ ›
        (0x20AC, 0x20AC), // €
        (0x20BD, 0x20BD), // ₽
        (0x2116, 0x2116), // №
        (0x2122, 0x2122), // ™
        (0x2190, 0x2193), // arrows
        (0x2212, 0x2212), // minus
    };

    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++)
                list.Add(c);
        return list.ToArray();
    }

    public static bool Contains(int codepoint)
    {
        foreach (var (first, last) in Ranges)
            if (codepoint >= first && codepoint <= last)
                return true;
        return false;
    }
}
