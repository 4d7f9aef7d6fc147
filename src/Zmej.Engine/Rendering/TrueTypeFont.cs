using System.Buffers.Binary;

namespace Zmej.Engine.Rendering;

/// <summary>
/// What layout needs from a TrueType file: the em, the vertical metrics from 'hhea', and each
/// character's advance from 'hmtx' through the Unicode 'cmap'. Read once, immutable afterwards,
/// so one instance can serve many threads. A malformed file gives no font rather than an exception.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _hMetricCount;
    private readonly int _glyphCount;
    private readonly int _cmap;
    private readonly int _cmapFormat;

    private TrueTypeFont(byte[] data, int unitsPerEm, int ascender, int descender, int lineGap,
        int hmtx, int hMetricCount, int glyphCount, int cmap, int cmapFormat)
    {
        _data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _hmtx = hmtx;
        _hMetricCount = hMetricCount;
        _glyphCount = glyphCount;
        _cmap = cmap;
        _cmapFormat = cmapFormat;
    }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Ascent to descent in ems: the "pixel height" rasterizers size glyphs by.</summary>
    public float HeightInEms => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Baseline to baseline in ems.</summary>
    public float LineHeightInEms => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public static TrueTypeFont? Load(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static TrueTypeFont? Read(byte[] data)
    {
        var font = data.AsSpan();
        if (font.Length < 12)
            return null;
        var tables = U16(font, 4);
        int head = -1, hhea = -1, maxp = -1, hmtx = -1, cmap = -1;
        int hmtxLength = 0, cmapLength = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length)
                return null;
            var tag = font.Slice(record, 4);
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            if (offset < 0 || length < 0 || offset > font.Length || length > font.Length - offset)
                return null;
            if (tag.SequenceEqual("head"u8))
                head = offset;
            else if (tag.SequenceEqual("hhea"u8))
                hhea = offset;
            else if (tag.SequenceEqual("maxp"u8))
                maxp = offset;
            else if (tag.SequenceEqual("hmtx"u8))
                (hmtx, hmtxLength) = (offset, length);
            else if (tag.SequenceEqual("cmap"u8))
                (cmap, cmapLength) = (offset, length);
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 36 > font.Length)
            return null;
        var unitsPerEm = U16(font, head + 18);
        var ascender = S16(font, hhea + 4);
        var descender = S16(font, hhea + 6);
        var lineGap = S16(font, hhea + 8);
        if (unitsPerEm == 0 || ascender <= descender)
            return null;
        var hMetricCount = U16(font, hhea + 34);
        var glyphCount = maxp >= 0 && maxp + 6 <= font.Length ? U16(font, maxp + 4) : hMetricCount;
        if (hmtx < 0 || hMetricCount == 0 || hMetricCount * 4 > hmtxLength)
            return null;
        var (subtable, format) = cmap < 0 ? (-1, 0) : FindUnicodeCmap(font, cmap, cmapLength);
        if (subtable < 0)
            return null;
        return new TrueTypeFont(data, unitsPerEm, ascender, descender, lineGap, hmtx, hMetricCount, glyphCount, subtable, format);
    }

    /// <summary>The glyph that draws <paramref name="codePoint"/>; 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codePoint)
    {
        var font = _data.AsSpan();
        var glyph = _cmapFormat == 4 ? Format4(font, _cmap, codePoint) : Format12(font, _cmap, codePoint);
        return glyph >= 0 && glyph < _glyphCount ? glyph : 0;
    }

    /// <summary>Advance of a glyph in font units; glyphs past the metric count share the last advance.</summary>
    public int AdvanceUnits(int glyph)
    {
        var i = Math.Clamp(glyph, 0, _hMetricCount - 1);
        return U16(_data, _hmtx + i * 4);
    }

    /// <summary>Advance of a character, in ems.</summary>
    public float AdvanceInEms(int codePoint) => AdvanceUnits(GlyphIndex(codePoint)) / (float)UnitsPerEm;

    // Full Unicode (format 12) is preferred; the BMP map (format 4) serves otherwise.
    private static (int Offset, int Format) FindUnicodeCmap(ReadOnlySpan<byte> font, int cmap, int length)
    {
        if (length < 4)
            return (-1, 0);
        var count = U16(font, cmap + 2);
        int bmp = -1, full = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            if (record + 8 > cmap + length)
                break;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            var offset = U32(font, record + 4);
            var unicode = platform == 0 || platform == 3 && (encoding == 1 || encoding == 10);
            if (!unicode || offset < 0 || offset + 8 > length)
                continue;
            var sub = cmap + offset;
            var format = U16(font, sub);
            if (format == 4 && ValidFormat4(font, sub))
                bmp = bmp < 0 ? sub : bmp;
            else if (format == 12 && ValidFormat12(font, sub))
                full = full < 0 ? sub : full;
        }
        return full >= 0 ? (full, 12) : bmp >= 0 ? (bmp, 4) : (-1, 0);
    }

    private static bool ValidFormat4(ReadOnlySpan<byte> font, int sub)
    {
        if (sub + 14 > font.Length)
            return false;
        var segments = U16(font, sub + 6) / 2;
        // endCode, pad, startCode, idDelta and idRangeOffset arrays, then the glyph array.
        return segments > 0 && sub + 16 + segments * 8 <= font.Length;
    }

    private static bool ValidFormat12(ReadOnlySpan<byte> font, int sub)
    {
        if (sub + 16 > font.Length)
            return false;
        var groups = U32(font, sub + 12);
        return groups >= 0 && groups <= (font.Length - sub - 16) / 12;
    }

    private static int Format4(ReadOnlySpan<byte> font, int sub, int codePoint)
    {
        if (codePoint is < 0 or > 0xFFFF)
            return 0;
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        // Segments are sorted by end code: the first whose end is at or past the character.
        int lo = 0, hi = segments - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(font, ends + mid * 2) < codePoint)
                lo = mid + 1;
            else
                hi = mid;
        }
        var start = U16(font, starts + lo * 2);
        if (codePoint < start || codePoint > U16(font, ends + lo * 2))
            return 0;
        var delta = S16(font, deltas + lo * 2);
        var rangeAt = ranges + lo * 2;
        var range = U16(font, rangeAt);
        if (range == 0)
            return (codePoint + delta) & 0xFFFF;
        var at = rangeAt + range + (codePoint - start) * 2;
        if (at + 2 > font.Length)
            return 0;
        var glyph = U16(font, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static int Format12(ReadOnlySpan<byte> font, int sub, int codePoint)
    {
        var groups = U32(font, sub + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var group = sub + 16 + mid * 12;
            var first = U32(font, group);
            var last = U32(font, group + 4);
            if (codePoint < first)
                hi = mid - 1;
            else if (codePoint > last)
                lo = mid + 1;
            else
                return U32(font, group + 8) + (codePoint - first);
        }
        return 0;
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static int S16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b[at..]);

    // Offsets and counts past 2 GB are nonsense in a font; they read as negative and are refused.
    private static int U32(ReadOnlySpan<byte> b, int at) => (int)BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}
