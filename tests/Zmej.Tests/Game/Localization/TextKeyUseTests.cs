using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.Localization;

namespace Zmej.Tests.Game.Localization;

/// <summary>
/// The code asks the text table by key; a misspelt key shows as an empty label, not an error.
/// So the code itself is read: every key it asks for is a row with all four languages.
/// </summary>
public sealed partial class TextKeyUseTests : IDisposable
{
    public TextKeyUseTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    // A lookup of the table: LaungeSystem.Word("…"), its local aliases word("…"), Fill("…", …);
    // the prison mode's own table is another namespace.
    [GeneratedRegex("""(?<!PrisonGame\.)\b(?:Word|word|Fill)\(\s*"([^"\\]*)"\s*[,)]""")]
    private static partial Regex Lookup();

    // A Russian word in the code's own quotes, shaped as keys are: handed around before a lookup.
    [GeneratedRegex("""(?<![\w@$])"([А-ЯЁ][А-Яа-яЁё0-9A-Za-z]*)"(?!\s*=>)""")]
    private static partial Regex KeyShaped();

    private sealed record Use(string Key, string Where, bool IsLookup);

    private static List<Use> Uses()
    {
        var uses = new List<Use>();
        foreach (var project in new[] { "Zmej.Game", "Zmej.Desktop" })
            foreach (var file in SourceTree.CSharpFiles(project))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    var line = lines[i];
                    if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                        continue;
                    var where = $"{Path.GetRelativePath(SourceTree.Root, file)}:{i + 1}";
                    var lookups = Lookup().Matches(line).Select(m => m.Groups[1]).ToList();
                    uses.AddRange(lookups.Select(g => new Use(g.Value, where, true)));
                    foreach (Match m in KeyShaped().Matches(line))
                        if (!lookups.Any(g => g.Index == m.Groups[1].Index))
                            uses.Add(new Use(m.Groups[1].Value, where, false));
                }
            }
        return uses;
    }

    // Dialog keys, the prison's own table and every other authored name: whatever content calls a Name or a Key.
    private static HashSet<string> ContentNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Walk(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Array)
                foreach (var item in e.EnumerateArray())
                    Walk(item);
            else if (e.ValueKind == JsonValueKind.Object)
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String && p.Name is "Name" or "Key")
                        names.Add(p.Value.GetString()!);
                    Walk(p.Value);
                }
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "content"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            Walk(doc.RootElement);
        }
        return names;
    }

    // Enumeration members of the story's vocabulary are Russian words too (Character.Федот).
    private static HashSet<string> EnumMembers() =>
        typeof(LaungeSystem).Assembly.GetTypes()
            .Where(t => t.IsEnum)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name))
            .ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void The_code_finds_its_text_lookups()
    {
        // Guards the scan: without it a broken pattern would pass everything.
        var uses = Uses();
        Assert.Contains(uses, u => u.IsLookup && u.Key == "Урон");
        Assert.Contains(uses, u => u.IsLookup && u.Key == "ПолученоМонет");
        Assert.Contains(uses, u => !u.IsLookup && u.Key == "ВозьмиОружие");
    }

    [Fact]
    public void Every_text_key_the_code_uses_is_a_row_in_all_four_languages()
    {
        var table = LaungeSystem.Table;
        var names = ContentNames();
        var members = EnumMembers();
        var problems = new List<string>();
        foreach (var use in Uses())
        {
            if (table.TryGetValue(use.Key, out var row))
            {
                var empty = new[] { ("rus", row.Rus), ("eng", row.Eng), ("por", row.Por), ("spa", row.Spa) }
                    .Where(t => string.IsNullOrWhiteSpace(t.Item2)).Select(t => t.Item1).ToList();
                if (empty.Count > 0)
                    problems.Add($"{use.Where}: \"{use.Key}\" has no text in {string.Join(", ", empty)}");
            }
            else if (use.IsLookup)
                problems.Add($"{use.Where}: \"{use.Key}\" is not a row of the text table");
            else if (!names.Contains(use.Key) && !members.Contains(use.Key))
                problems.Add($"{use.Where}: \"{use.Key}\" is neither a text key, a dialog key nor a name of the game");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
