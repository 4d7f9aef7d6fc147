using Zmej.Engine.Rendering;

namespace Zmej.Tests.Engine.Fonts;

/// <summary>Reading advances and line spacing out of a TrueType file, on a font built to order.</summary>
public class TrueTypeFontTests
{
    [Theory]
    [InlineData('A', 600)]
    [InlineData('B', 650)]
    [InlineData('C', 700)]
    // Past the metric count: shares the last advance.
    [InlineData('Ж', 900)]
    // Not in the map: the missing-glyph box.
    [InlineData('D', 500)]
    [InlineData('@', 500)]
    [InlineData(0x1F600, 500)]
    public void Each_character_moves_by_its_own_glyphs_advance(int codePoint, int units)
    {
        var metrics = new TrueTypeFontMetrics(TrueTypeFont.Read(TinyFont.Build())!);

        Assert.Equal(units * 40f / TinyFont.UnitsPerEm, metrics.Advance(codePoint, 40), 3);
    }

    [Theory]
    [InlineData('\n')]
    [InlineData('\r')]
    [InlineData('\t')]
    public void Control_characters_take_no_room(int codePoint)
    {
        var metrics = new TrueTypeFontMetrics(TrueTypeFont.Read(TinyFont.Build())!);

        Assert.Equal(0, metrics.Advance(codePoint, 40));
    }

    [Fact]
    public void Lines_are_spaced_by_ascent_descent_and_gap()
    {
        var font = TrueTypeFont.Read(TinyFont.Build())!;

        Assert.Equal(1.1f, font.LineHeightInEms, 4);
        Assert.Equal(1.0f, font.HeightInEms, 4);
        Assert.Equal(22f, new TrueTypeFontMetrics(font).LineHeight(20), 3);
    }

    public static TheoryData<byte[]> BrokenFonts()
    {
        var data = new TheoryData<byte[]>
        {
            Array.Empty<byte>(),
            new byte[11],
            // Claims 100 tables, holds none.
            new byte[] { 0, 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, (byte)'h', (byte)'e' },
            Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251)).ToArray(),
        };
        // The real layout cut short: table records point past the end.
        var tiny = TinyFont.Build();
        data.Add(tiny[..(tiny.Length / 2)]);
        // No cmap: nothing could be measured.
        var noCmap = (byte[])tiny.Clone();
        noCmap[12] = (byte)'x';
        data.Add(noCmap);
        return data;
    }

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void A_broken_font_file_gives_no_font_rather_than_an_exception(byte[] bytes)
    {
        Assert.Null(TrueTypeFont.Read(bytes));
    }

    [Fact]
    public void A_missing_file_gives_no_font()
    {
        Assert.Null(TrueTypeFontMetrics.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".ttf")));
    }
}
