/*
 * Compares the font file and the glyph set the window draws with against three things: the
 * approximate metrics used for layout, a fixed list of letters and signs, and the strings in the
 * JSON content. Font and content are read from the folder the tests run in. Strings walks a JSON
 * document for the content test, and Excerpt shortens what it reports.
 */
using System.Text.Json;
using Zmej.Desktop;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;

namespace Zmej.Tests.Desktop;

/// <summary>The font the window draws with, against the text the game writes and the layout model it is tested with.</summary>
public class FontTests
{
    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    [Fact]
    public void The_fallback_model_spaces_lines_as_the_font_does()
    {
        var metrics = TrueTypeFont.Read(File.ReadAllBytes(FontPath));

        Assert.NotNull(metrics);
        // Without the font file layouts fall back to the model; its lines must not be shorter than the window's.
        var model = new ApproximateFontMetrics().LineHeight(1);
        // The font's line may be up to 3% lower than the model's but only 1% higher, so a layout
        // that fits in the model barely grows in the window.
        Assert.InRange(metrics.LineHeightInEms, model * 0.97f, model * 1.01f);
    }

    [Fact]
    public void The_atlas_holds_the_letters_and_signs_of_all_four_languages()
    {
        const string written =
            "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя" +
            "ÁÀÂÃÇÉÊÍÓÔÕÚÜáàâãçéêíóôõúü" + "ÑñÜü¿¡" +
            "«»„“”‘’—–…•№°";
        var missing = written.Where(c => !GlyphSet.Contains(c)).ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_text_in_the_content_files_can_be_drawn()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // With no content folder beside the tests there is nothing to check, and the test passes.
        if (!Directory.Exists(content))
            return;
        // Problems are gathered over all files before asserting, so one run reports them together.
        // Text is read by rune, which keeps surrogate pairs whole, and control characters such as
        // line breaks are passed over.
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var text in Strings(doc.RootElement))
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value >= 0x20 && !GlyphSet.Contains(rune.Value))
                        problems.Add($"{Path.GetRelativePath(content, file)}: '{rune}' U+{rune.Value:X4} in \"{Excerpt(text)}\"");
        }

        Assert.True(problems.Count == 0, "characters the window would draw as '?':\n" + string.Join("\n", problems.Distinct().Take(40)));
    }

    /// <summary>
    /// Yields string values at any depth. Property names are not yielded, and numbers, booleans and
    /// nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var s in Strings(item))
                        yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var s in Strings(p.Value))
                        yield return s;
                break;
        }
    }

    private static string Excerpt(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
