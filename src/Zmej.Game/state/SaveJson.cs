using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zmej.Game;

/// <summary>The save file's JSON shape: one line, keys in declaration order, enums as integers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, ReadCommentHandling = JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(Save))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}

public static class SaveJson
{
    // Cyrillic stays readable in the file; readers accept it raw or escaped alike.
    private static readonly SaveJsonContext _context = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string Write(Save save) => JsonSerializer.Serialize(save, _context.Save);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not a save.</summary>
    public static Save Read(string json) =>
        JsonSerializer.Deserialize(json, _context.Save) ?? throw new JsonException("the file holds null");
}
