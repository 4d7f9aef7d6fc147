using System.Buffers.Binary;

namespace Zmej.Tests.Engine.Fonts;

/// <summary>
/// A TrueType file with only the tables layout reads, built in memory: 1000 units to the em,
/// glyphs 1..4 with their own advances and glyph 5 sharing the last one.
/// 'A'..'C' map through a delta, 'Ж' through the glyph array.
/// </summary>
internal static class TinyFont
{
    public const int UnitsPerEm = 1000;
    public const int Ascender = 800, Descender = -200, LineGap = 100;

    /// <summary>Advances of glyphs 0 (the missing-glyph box) to 4; glyph 5 has none of its own.</summary>
    public static readonly int[] Advances = { 500, 600, 650, 700, 900 };

    public static byte[] Build()
    {
        var head = new byte[54];
        W16(head, 18, UnitsPerEm);
        var hhea = new byte[36];
        W16(hhea, 4, Ascender);
        W16(hhea, 6, Descender);
        W16(hhea, 8, LineGap);
        W16(hhea, 34, Advances.Length);
        var maxp = new byte[6];
        W16(maxp, 4, 6);
        var hmtx = new byte[Advances.Length * 4 + 2];
        for (var i = 0; i < Advances.Length; i++)
            W16(hmtx, i * 4, Advances[i]);
        return Assemble(("cmap", Cmap()), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("maxp", maxp));
    }

    // Format 4, three segments: 'A'-'C' -> 1-3 by delta, 'Ж' -> 5 by the glyph array, the end mark.
    private static byte[] Cmap()
    {
        const int segments = 3;
        var sub = new byte[16 + segments * 8 + 2];
        W16(sub, 0, 4);
        W16(sub, 2, sub.Length);
        W16(sub, 6, segments * 2);
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        ushort[] end = { 'C', 'Ж', 0xFFFF }, start = { 'A', 'Ж', 0xFFFF };
        short[] delta = { 1 - 'A', 0, 1 };
        for (var i = 0; i < segments; i++)
        {
            W16(sub, ends + i * 2, end[i]);
            W16(sub, starts + i * 2, start[i]);
            W16(sub, deltas + i * 2, delta[i]);
        }
        // The second segment's range offset points past the end of the offsets, at the glyph array.
        var secondRange = ranges + 2;
        var glyphArray = ranges + segments * 2;
        W16(sub, secondRange, glyphArray - secondRange);
        W16(sub, glyphArray, 5);
        var cmap = new byte[4 + 8 + sub.Length];
        W16(cmap, 2, 1);
        W16(cmap, 4, 3);
        W16(cmap, 6, 1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);
        return cmap;
    }

    private static byte[] Assemble(params (string Tag, byte[] Data)[] tables)
    {
        var header = 12 + tables.Length * 16;
        var size = header + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var font = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        W16(font, 4, tables.Length);
        var at = header;
        for (var i = 0; i < tables.Length; i++)
        {
            var record = 12 + i * 16;
            for (var k = 0; k < 4; k++)
                font[record + k] = (byte)tables[i].Tag[k];
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 12), (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(font, at);
            at += (tables[i].Data.Length + 3) & ~3;
        }
        return font;
    }

    private static void W16(byte[] b, int at, int value) => BinaryPrimitives.WriteInt16BigEndian(b.AsSpan(at), unchecked((short)value));
}
