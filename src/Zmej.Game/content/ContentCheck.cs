using Zmej.Engine;

namespace Zmej.Game.Content;

/// <summary>
/// Shared pieces of the content checks. Each catalogue has one check that lists what is wrong
/// with it; its loader logs that list and the content tests fail on it, so both judge alike.
/// </summary>
public static class ContentCheck
{
    /// <summary>Logs every fault <paramref name="faults"/> finds in a loaded catalogue, naming its file; gives the catalogue back.</summary>
    public static T Logged<T>(T catalogue, string file, Func<T, IEnumerable<string>> faults)
    {
        foreach (var fault in faults(catalogue))
            Log.Warning($"content {file}: {fault}");
        return catalogue;
    }

    /// <summary>True when any of the four texts of a record is empty or blank.</summary>
    public static bool LacksALanguage(string rus, string eng, string por, string spa) =>
        string.IsNullOrWhiteSpace(rus) || string.IsNullOrWhiteSpace(eng) || string.IsNullOrWhiteSpace(por) || string.IsNullOrWhiteSpace(spa);

    /// <summary>Names that occur more than once.</summary>
    public static IEnumerable<string> Twice<TKey>(IEnumerable<TKey> keys, string what) =>
        keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => $"{what} {g.Key} is listed {g.Count()} times");

    /// <summary>Why a rect (x, y, width, height) is wrong, or null when it is fine.</summary>
    public static string? RectFault(float[]? rect)
    {
        if (rect is not { Length: 4 })
            return $"a rect needs 4 numbers, has {rect?.Length ?? 0}";
        if (rect.Any(v => !float.IsFinite(v)))
            return "a rect holds a number that is not finite";
        return rect[2] <= 0 || rect[3] <= 0 ? $"a rect of size {rect[2]}x{rect[3]}" : null;
    }
}
