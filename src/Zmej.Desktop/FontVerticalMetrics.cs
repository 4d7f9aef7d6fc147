using System.Buffers.Binary;

namespace Zmej.Desktop;

/// <summary>
/// The vertical metrics of a TrueType font, read from its 'head' and 'hhea' tables. Raylib
/// sizes glyphs by ascent-to-descent height; the engine sizes text by the em, as the layout
/// model does, so the renderer needs the ratio between the two.
/// </summary>
internal readonly record struct FontVerticalMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Ascent to descent in ems: what a raylib "pixel height" of 1 is in ems, inverted.</summary>
    public float HeightInEms => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Baseline to baseline in ems.</summary>
    public float LineHeightInEms => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    /// <summary>What the game's font has; used when the file cannot be read.</summary>
    public static readonly FontVerticalMetrics Fallback = new(2048, 1901, -483, 0);

    public static FontVerticalMetrics? Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
            return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length)
                return null;
            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8))
                head = offset;
            else if (tag.SequenceEqual("hhea"u8))
                hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length)
            return null;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        if (unitsPerEm == 0 || ascender <= descender)
            return null;
        return new FontVerticalMetrics(unitsPerEm, ascender, descender, lineGap);
    }

    public static FontVerticalMetrics ReadFile(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path)) ?? Fallback;
        }
        catch (IOException)
        {
            return Fallback;
        }
        catch (UnauthorizedAccessException)
        {
            return Fallback;
        }
    }
}
