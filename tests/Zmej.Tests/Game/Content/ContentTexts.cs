using System.Text.Json;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// Every text in the four languages that the content files hold, with where it sits: a field
/// named ...Rus/Eng/Por/Spa, or an item's plain Description (its Russian one). An array entry is
/// named by its Name or Key when it has one, so a fault reads "Blocks[СобакиУбиты].Phrases[6].TextEng".
/// </summary>
public static class ContentTexts
{
    private static readonly string[] Langs = ["Rus", "Eng", "Por", "Spa"];

    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The texts of the named files and folders under the content root, in file order.</summary>
    public static IEnumerable<ContentText> Under(params string[] paths)
    {
        foreach (var path in paths)
        {
            var full = Path.Combine(Root, path);
            var files = Directory.Exists(full)
                ? Directory.EnumerateFiles(full, "*.json", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal)
                : Enumerable.Repeat(full, 1);
            foreach (var file in files)
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                foreach (var text in Of(Path.GetRelativePath(Root, file).Replace('\\', '/'), doc.RootElement))
                    yield return text;
            }
        }
    }

    public static IEnumerable<ContentText> Of(string file, JsonElement root) => Walk(file, root, "");

    private static IEnumerable<ContentText> Walk(string file, JsonElement e, string where)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                foreach (var t in Walk(file, item, $"{where}[{EntryName(item) ?? i.ToString()}]"))
                    yield return t;
                i++;
            }
        }
        else if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                var at = where.Length == 0 ? p.Name : $"{where}.{p.Name}";
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    if (LangOf(p.Name, e) is { } lang)
                        yield return new ContentText(file, at, lang, p.Value.GetString()!);
                }
                else
                {
                    foreach (var t in Walk(file, p.Value, at))
                        yield return t;
                }
            }
        }
    }

    private static string? LangOf(string field, JsonElement owner)
    {
        foreach (var lang in Langs)
            if (field.EndsWith(lang, StringComparison.Ordinal))
                return lang;
        // The item catalogue keeps its Russian description in a plain Description next to the others.
        return field == "Description" && owner.TryGetProperty("DescriptionEng", out _) ? "Rus" : null;
    }

    private static string? EntryName(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object)
            return null;
        foreach (var key in new[] { "Name", "Key" })
            if (item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s)
                return s;
        return null;
    }
}
