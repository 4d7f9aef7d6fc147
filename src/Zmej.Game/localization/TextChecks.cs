using System.Text.RegularExpressions;
using Zmej.Game.Content;

namespace Zmej.Game.Localization;

/// <summary>What is wrong with text rows: a key twice, a missing language, placeholders the row cannot fill.</summary>
public static partial class TextChecks
{
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();

    /// <summary>The placeholder numbers a text uses.</summary>
    public static SortedSet<int> Placeholders(string text) =>
        new(Placeholder().Matches(text).Select(m => int.TryParse(m.Groups[1].Value, out var n) ? n : int.MaxValue));

    /// <summary>Puts the arguments into their placeholders; a number beyond them is left as written.</summary>
    public static string Fill(string text, IReadOnlyList<object> args) =>
        args.Count == 0 ? text : Placeholder().Replace(text, m =>
            int.TryParse(m.Groups[1].Value, out var n) && n < args.Count
                ? Convert.ToString(args[n], System.Globalization.CultureInfo.InvariantCulture) ?? ""
                : m.Value);

    /// <param name="filledByCaller">Rows whose one placeholder the caller fills (a number or a name it has at hand).</param>
    public static IEnumerable<string> Faults(IReadOnlyList<TextRow> rows, IReadOnlyDictionary<string, object[]> arguments, IReadOnlySet<string>? filledByCaller = null)
    {
        foreach (var fault in ContentCheck.Twice(rows.Select(r => r.Key), "text key"))
            yield return fault;
        foreach (var row in rows)
        {
            if (string.IsNullOrWhiteSpace(row.Key))
            {
                yield return "a text row has no key";
                continue;
            }
            var texts = new[] { ("Rus", row.Rus), ("Eng", row.Eng), ("Por", row.Por), ("Spa", row.Spa) };
            foreach (var (lang, text) in texts.Where(t => string.IsNullOrWhiteSpace(t.Item2)))
                yield return $"text {row.Key}: no {lang} text";
            var count = arguments.TryGetValue(row.Key, out var args) ? args.Length : filledByCaller?.Contains(row.Key) == true ? 1 : 0;
            foreach (var (lang, text) in texts)
                foreach (var n in Placeholders(text ?? "").Where(n => n >= count))
                    yield return $"text {row.Key}: {{{n}}} in {lang} but the row fills {count} placeholder(s)";
            var sets = texts.Select(t => string.Join(",", Placeholders(t.Item2 ?? ""))).Distinct().Count();
            if (sets > 1)
                yield return $"text {row.Key}: the languages use different placeholders";
            // A trailing space is where a caller appends a number or a name: all languages or none.
            if (texts.Select(t => (t.Item2 ?? "").EndsWith(' ')).Distinct().Count() > 1)
                yield return $"text {row.Key}: only some languages end with the space a caller appends to";
        }
    }
}
