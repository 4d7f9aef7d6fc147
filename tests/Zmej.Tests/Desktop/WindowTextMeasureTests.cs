using Raylib_cs;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;

namespace Zmej.Tests.Desktop;

/// <summary>
/// Headless layout measures text as the window draws it: the engine's own reading of the TTF,
/// checked against raylib's (the rasterizer the window's atlas comes from) glyph by glyph.
/// </summary>
public unsafe class WindowTextMeasureTests
{
    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    // Large enough that raylib's whole-pixel advances are fine-grained, small enough to rasterize quickly.
    private const int AtlasPixels = 480;

    public static TheoryData<string, string> Samples => new()
    {
        { "rus", "Съешь же ещё этих мягких французских булок, да выпей чаю. ЖЭЮЯЩЫЁ" },
        { "eng", "Sometimes, to continue, you have to start over… Rank Required: 42" },
        { "por", "Não há moedas suficientes. Proteção: Saúde + Ação, coração, avó, pêssego" },
        { "spa", "¿Estás seguro de que quieres eliminar tu juego guardado? ¡Año, señor, pingüino!" },
        { "signs", "«Змей» — “Zmej” „Fedot“ №5 10% 3/4 (a) [b] ‘c’ ? ! : ; …" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_engine_reads_the_same_advances_as_the_windows_rasterizer(string script, string sample)
    {
        var font = TrueTypeFont.Load(FontPath);
        Assert.NotNull(font);
        var metrics = new TrueTypeFontMetrics(font);
        var codepoints = sample.Distinct().Select(c => (int)c).ToArray();
        var raylib = RaylibAdvances(codepoints);

        // Raylib keeps whole pixels at its atlas size, dropping the fraction.
        var atlasPixelsPerEm = AtlasPixels / font.HeightInEms;
        var wrong = codepoints
            .Where(c => Math.Abs(raylib[c] - MathF.Floor(metrics.Advance(c, atlasPixelsPerEm) + 1e-3f)) > 0)
            .Select(c => $"'{(char)c}': raylib {raylib[c]}, engine {metrics.Advance(c, atlasPixelsPerEm):0.00}")
            .ToList();
        Assert.True(wrong.Count == 0, $"{script}: {string.Join("; ", wrong)}");

        // Whole strings at a dialog size: raylib's sum can only be short by its dropped fractions.
        const float size = 40;
        var designPerAtlasPixel = size / atlasPixelsPerEm;
        var engineWidth = sample.Sum(c => metrics.Advance(c, size));
        var raylibWidth = sample.Sum(c => raylib[c]) * designPerAtlasPixel;
        Assert.InRange(engineWidth - raylibWidth, 0, sample.Length * designPerAtlasPixel);
    }

    [Fact]
    public void Headless_runs_measure_with_the_games_font_not_the_approximation()
    {
        var headless = new HeadlessPlatform(Path.GetTempPath()).Renderer.Font;
        var window = TrueTypeFontMetrics.Load(FontPath)!;

        Assert.IsType<TrueTypeFontMetrics>(headless);
        foreach (var c in "WiЖы ñ…")
            Assert.Equal(window.Advance(c, 36), headless.Advance(c, 36));
        Assert.Equal(window.LineHeight(36), headless.LineHeight(36));
    }

    private static Dictionary<int, int> RaylibAdvances(int[] codepoints)
    {
        var data = File.ReadAllBytes(FontPath);
        var result = new Dictionary<int, int>();
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, AtlasPixels, points, codepoints.Length, FontType.Default);
            Assert.True(glyphs != null, "raylib could not read the font");
            try
            {
                for (var i = 0; i < codepoints.Length; i++)
                    result[glyphs[i].Value] = glyphs[i].AdvanceX;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        return result;
    }
}
