using System.Text.Json;
using Zmej.Engine;

namespace Zmej.Game;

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

    /// <summary>Reads one content file; a missing or broken file is logged and gives the fallback.</summary>
    public static T Load<T>(string relativePath, Func<T> fallback)
    {
        var path = Path.Combine(Root, relativePath);
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json) ?? fallback();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"content {relativePath} unreadable: {e.Message}");
            return fallback();
        }
    }

    internal static void ResetStatics() => _root = null;
}
