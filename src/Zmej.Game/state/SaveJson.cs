using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zmej.Game.State;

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
    public static Save Read(string json) => Read(json, out _);

    /// <summary>
    /// Reads a record, field by field where the strict reader refuses one: a value of the wrong
    /// kind costs only that value. <paramref name="repairs"/> counts the values put right.
    /// Throws <see cref="JsonException"/> when the text is not JSON or not a JSON object.
    /// </summary>
    public static Save Read(string json, out int repairs)
    {
        repairs = 0;
        try
        {
            return JsonSerializer.Deserialize(json, _context.Save) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException) when (IsObject(json))
        {
            return SaveFieldReader.Read(json, out repairs);
        }
    }

    /// <summary>
    /// False for an object that names none of the record's fields (an empty "{}"): it reads, but
    /// as nothing but defaults, so it is no good save to keep as the backup.
    /// </summary>
    public static bool HoldsRecordKeys(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (typeof(Save).GetField(p.Name) != null)
                    return true;
            }
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsObject(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
