/*
 * Wraps one JSON object and hands out its fields as checked values. The typed readers all go
 * through Get, which notes the key as asked for, and then check the kind and range of what it
 * returned. Finish compares the object's fields with those notes, so it belongs after the last
 * read of a node. Child and Children build nodes with notes of their own, and each of these needs
 * its own Finish. Bad input surfaces as an InvalidDataException whose message starts with the path
 * of the field.
 */
using System.Text.Json;

namespace Zmej.Synthesis;

/// <summary>
/// One JSON object of a recipe, read field by field. It knows its path ("layers[2].voice") for
/// error messages and, once read, complains about any field nobody asked for, so a misspelt
/// "cutof" fails loudly instead of silently doing nothing.
/// </summary>
internal sealed class RecipeNode
{
    private readonly JsonElement _element;
    /// <summary>
    /// Keys asked for so far, whether or not the object holds them. The comparison is ordinal, so
    /// "Gain" does not count as "gain".
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public RecipeNode(JsonElement element, string path)
    {
        Path = path;
        if (element.ValueKind != JsonValueKind.Object)
            throw Fail(path, $"an object {{ ... }} expected, found {Describe(element)}");
        _element = element;
    }

    public string Path { get; }

    /// <summary>
    /// Unlike Get, this leaves the key unrecorded and counts an explicit null as present.
    /// </summary>
    public bool Has(string key) => _element.TryGetProperty(key, out _);

    /// <summary>
    /// Records the key before looking it up, so an optional field may be probed and read again
    /// later. An explicit null is treated like a missing field, which gives the readers below their
    /// fallback.
    /// </summary>
    public JsonElement? Get(string key)
    {
        _read.Add(key);
        return _element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;
    }

    /// <summary>
    /// The root has an empty path, so its field reads "gain" and not ".gain"; inside a layer it
    /// becomes "layers[2].gain".
    /// </summary>
    public string Where(string key) => Path.Length == 0 ? key : $"{Path}.{key}";

    /// <summary>
    /// The limits apply to a value found in the JSON; the fallback is returned unchecked.
    /// </summary>
    public float Number(string key, float fallback, float min, float max) =>
        Get(key) is { } v ? ToNumber(v, Where(key), min, max) : fallback;

    public double Seconds(string key, double fallback, double min, double max) =>
        Get(key) is { } v ? ToDouble(v, Where(key), min, max) : fallback;

    public int Integer(string key, int fallback, int min, int max)
    {
        if (Get(key) is not { } v)
            return fallback;
        // The range check comes first, so the cast below cannot overflow. 2.0 passes as 2, while
        // 2.5 is refused.
        var x = ToDouble(v, Where(key), min, max);
        if (x != Math.Floor(x))
            throw Fail(Where(key), $"a whole number expected, found {x}");
        return (int)x;
    }

    public long Long(string key, long fallback)
    {
        if (Get(key) is not { } v)
            return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out var x))
            throw Fail(Where(key), $"a whole number expected, found {Describe(v)}");
        return x;
    }

    public bool Bool(string key, bool fallback)
    {
        if (Get(key) is not { } v)
            return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(Where(key), $"true or false expected, found {Describe(v)}"),
        };
    }

    public string? Text(string key)
    {
        if (Get(key) is not { } v)
            return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail(Where(key), $"text expected, found {Describe(v)}");
    }

    /// <summary>A number, or a [low, high] pair to pick from at random.</summary>
    public (float Low, float High) Range(string key, float fallback, float min, float max)
    {
        // A missing field and a plain number both give a pair with equal ends, so callers handle
        // one shape: 3 becomes (3, 3), [2, 5] becomes (2, 5).
        if (Get(key) is not { } v)
            return (fallback, fallback);
        if (v.ValueKind == JsonValueKind.Array)
        {
            if (v.GetArrayLength() != 2)
                throw Fail(Where(key), "a number or a [low, high] pair expected");
            var lo = ToNumber(v[0], Where(key) + "[0]", min, max);
            var hi = ToNumber(v[1], Where(key) + "[1]", min, max);
            if (hi < lo)
                throw Fail(Where(key), $"low {lo} is above high {hi}");
            return (lo, hi);
        }
        var x = ToNumber(v, Where(key), min, max);
        return (x, x);
    }

    /// <summary>
    /// The parent only notes that the key was read; whoever takes the child must call its Finish to
    /// have the fields inside checked.
    /// </summary>
    public RecipeNode? Child(string key) => Get(key) is { } v ? new RecipeNode(v, Where(key)) : null;

    /// <summary>An array of objects; a single object is taken as an array of one.</summary>
    public List<RecipeNode> Children(string key, int maxCount)
    {
        var list = new List<RecipeNode>();
        if (Get(key) is not { } v)
            return list;
        if (v.ValueKind == JsonValueKind.Object)
        {
            list.Add(new RecipeNode(v, Where(key)));
            return list;
        }
        if (v.ValueKind != JsonValueKind.Array)
            throw Fail(Where(key), $"a list [ ... ] expected, found {Describe(v)}");
        // Checked before any node is built, so an oversized list costs no more than its parsing.
        if (v.GetArrayLength() > maxCount)
            throw Fail(Where(key), $"{v.GetArrayLength()} entries, at most {maxCount} allowed");
        var i = 0;
        foreach (var item in v.EnumerateArray())
            list.Add(new RecipeNode(item, $"{Where(key)}[{i++}]"));
        return list;
    }

    /// <summary>Fails on any field that was not read; "about" is always allowed, for notes to the reader.</summary>
    public void Finish()
    {
        // Looks at this object's own fields only. A misspelt name fails even when its value is
        // null.
        foreach (var p in _element.EnumerateObject())
        {
            if (!_read.Contains(p.Name) && p.Name != "about")
                throw Fail(Where(p.Name), "unknown field (misspelt, or not used here)");
        }
    }

    public InvalidDataException Fail(string message) => Fail(Path, message);

    public static InvalidDataException Fail(string path, string message) =>
        new(path.Length == 0 ? message : $"{path}: {message}");

    public static float ToNumber(JsonElement v, string path, float min, float max) => (float)ToDouble(v, path, min, max);

    public static double ToDouble(JsonElement v, string path, double min, double max)
    {
        if (v.ValueKind != JsonValueKind.Number)
            throw Fail(path, $"a number expected, found {Describe(v)}");
        // A literal too large for a double can come back as infinity, hence the finite test. Both
        // limits are inclusive.
        var x = v.GetDouble();
        if (!double.IsFinite(x) || x < min || x > max)
            throw Fail(path, $"{x} is outside {min}..{max}");
        return x;
    }

    public static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"text \"{v.GetString()}\"",
        JsonValueKind.Number => $"number {v.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        _ => "nothing",
    };
}
