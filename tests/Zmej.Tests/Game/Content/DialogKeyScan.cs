/*
 * Collects dialog keys by reading text rather than running the game. Scan first loads the C#
 * sources under src and gathers their string constants, then matches the dialog calls and resolves
 * their first argument to a key. After that, Walk goes through the JSON content for string values
 * under properties that mention Dialog. A call whose argument cannot be resolved goes to a second
 * list, so callers can report it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Zmej.Game;
using Zmej.Game.Content;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// The dialog keys the game opens or asks about, found where they are written: calls of the
/// dialog service in the C# sources, directly or through Service.Wired (a literal, or a string
/// constant by its name), and values
/// of any "Dialog…" field in the content files.
/// </summary>
internal static partial class DialogKeyScan
{
    public enum Opener { Plain, YesNo, Choice, Seen }

    public sealed record Key(string Name, Opener How, string Where);

    /// <summary>The keys found, and the calls whose key the scan cannot read (a variable, a parameter).</summary>
    public static (List<Key> Keys, List<string> Unread) Scan()
    {
        var root = SourceTree.Root;
        var sources = Directory.EnumerateDirectories(Path.Combine(root, "src"))
            .SelectMany(d => SourceTree.CSharpFiles(Path.GetFileName(d)))
            .ToDictionary(f => Path.GetRelativePath(root, f), File.ReadAllText);
        // Constants are pooled over all sources by bare name, without their class. A name declared
        // twice with one value still resolves, since Distinct leaves a single entry; with two
        // different values the count is 2 and the call lands in unread.
        var constants = sources.Values.SelectMany(s => ConstString().Matches(s))
            .GroupBy(m => m.Groups["name"].Value)
            .ToDictionary(g => g.Key, g => g.Select(m => m.Groups["value"].Value).Distinct().ToList());
        var keys = new List<Key>();
        var unread = new List<string>();
        foreach (var (file, text) in sources)
        {
            foreach (Match m in OpenerCall().Matches(text))
            {
                var how = m.Groups["op"].Value switch
                {
                    "BuildYesNo" => Opener.YesNo,
                    "Build_5" => Opener.Choice,
                    "IsComplite" => Opener.Seen,
                    _ => Opener.Plain,
                };
                var line = text[..m.Index].Count(c => c == '\n') + 1;
                var where = $"{file}:{line}";
                var arg = m.Groups["arg"].Value.Trim();
                if (arg.StartsWith('"'))
                    keys.Add(new Key(Regex.Unescape(arg[1..^1]), how, where));
                else if (constants.TryGetValue(arg.Split('.')[^1], out var values) && values.Count == 1)
                    keys.Add(new Key(values[0], how, where));
                else
                    unread.Add($"{where}: {m.Value}");
            }
        }
        foreach (var file in Directory.EnumerateFiles(GameContent.Root, "*.json", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(GameContent.Root, file);
            // The dialogs themselves define blocks rather than open them, and the openings file is
            // loaded separately through DialogOpenings by the tests that need it.
            if (rel.StartsWith("dialogs") || rel == "dialog_openings.json")
                continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            Walk(doc.RootElement, null, $"content/{rel}", keys);
        }
        return (keys, unread);
    }

    private static void Walk(JsonElement e, string? property, string where, List<Key> keys)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    Walk(p.Value, p.Name, where, keys);
                break;
            // Array items inherit the array's property name, so under "DialogKeys": ["a", "b"]
            // both strings count as keys. Objects replace it with their own property names.
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    Walk(item, property, where, keys);
                break;
            case JsonValueKind.String when property != null && property.Contains("Dialog", StringComparison.OrdinalIgnoreCase):
                var how = property.Contains("YesNo", StringComparison.OrdinalIgnoreCase) ? Opener.YesNo : Opener.Plain;
                keys.Add(new Key(e.GetString()!, how, $"{where} ({property})"));
                break;
        }
    }

    /// <summary>
    /// The optional parts after the method name let one pattern match Dialog.Build("x"),
    /// Dialog.Build?.Invoke("x") and a method wrapped in another call, as in
    /// Wired(Dialog.Build)("x"). The word boundary keeps Build from matching inside BuildYesNo.
    /// </summary>
    [GeneratedRegex(@"Dialog\s*\.\s*(?<op>Build|BuildWithDic|BuildYesNo|Build_5|IsComplite)\b\s*\)?\s*[!?]?\s*(?:\.\s*Invoke\s*)?\(\s*(?<arg>""(?:[^""\\]|\\.)*""|[A-Za-z_][\w.]*)")]
    private static partial Regex OpenerCall();

    [GeneratedRegex(@"const\s+string\s+(?<name>\w+)\s*=\s*""(?<value>(?:[^""\\]|\\.)*)""")]
    private static partial Regex ConstString();
}
