using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zmej.Engine;

namespace Zmej.Game.Content;

/// <summary>Where the authored JSON lives, and how it is read.</summary>
public static class GameContent
{
    private static string? _root;

    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = false,
        // Content names enumeration members by name ("Федот", "YesNo"); numbers still read.
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The content folder next to the binaries, or up the tree from them.</summary>
    public static string Root
    {
        get
        {
            if (_root != null)
                return _root;
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "texts.json")))
                    return _root = candidate;
            }
            return _root = Path.Combine(AppContext.BaseDirectory, "content");
        }
        set => _root = value;
    }

    /// <summary>
    /// Reads one content file; a missing or broken file is logged (as <paramref name="failure"/>:
    /// "skipped" where the file is one entry of a catalogue) and gives the fallback. An entry
    /// of one of the file's lists that does not read (an unknown name, a wrong type) is left out
    /// with a warning naming it, and the rest of the list is kept.
    /// </summary>
    public static T Load<T>(string relativePath, Func<T> fallback, string failure = "unreadable")
    {
        var path = Path.Combine(Root, relativePath);
        try
        {
            return Parse<T>(File.ReadAllText(path), relativePath) ?? fallback();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"content {relativePath} {failure}: {e.Message}");
            return fallback();
        }
    }

    /// <summary>Reads <paramref name="json"/> as <see cref="Load{T}"/> reads a file; <paramref name="source"/> names it in warnings.</summary>
    public static T? Parse<T>(string json, string source)
    {
        var root = JsonNode.Parse(json, documentOptions: DocumentOptions);
        if (root is not JsonObject obj)
            return root.Deserialize<T>(Json);

        var lists = new List<(FieldInfo Field, IList Kept)>();
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (ElementOf(field.FieldType) is not { } elementType || obj[field.Name] is not JsonArray array
                || field.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
                continue;
            var kept = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
            for (var i = 0; i < array.Count; i++)
            {
                try
                {
                    kept.Add(array[i].Deserialize(elementType, Json) ?? throw new JsonException("the entry is empty"));
                }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
                {
                    Log.Warning($"content {source}: {field.Name} entry {EntryName(array[i], i)} skipped: {e.Message}");
                }
            }
            lists.Add((field, kept));
            obj.Remove(field.Name);
        }

        var result = obj.Deserialize<T>(Json);
        if (result == null)
            return result;
        foreach (var (field, kept) in lists)
            field.SetValue(result, field.FieldType.IsArray ? ToArray(kept, field.FieldType.GetElementType()!) : kept);
        return result;
    }

    private static Type? ElementOf(Type t) =>
        t.IsArray ? t.GetElementType()
        : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0]
        : null;

    private static Array ToArray(IList list, Type elementType)
    {
        var a = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(a, 0);
        return a;
    }

    /// <summary>An entry is named by its first naming field, else by its place in the list.</summary>
    private static string EntryName(JsonNode? entry, int index)
    {
        if (entry is JsonObject o)
        {
            foreach (var key in new[] { "Name", "Key", "Type", "Location", "Character", "NameRus" })
                if (o[key] is JsonValue v)
                    return $"#{index} \"{v}\"";
        }
        else if (entry is JsonValue value)
            return $"#{index} \"{value}\"";
        return "#" + index;
    }

    internal static void ResetStatics() => _root = null;
}
