using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zmej.Game.Missions;

/// <summary>
/// Writes a mission's link to its authored data as {"instanceID": n}, the shape save files have
/// always had; reading skips it, since the link is re-bound by the mission's name.
/// </summary>
public sealed class MissionBlockConverter : JsonConverter<MissionData?>
{
    public override bool HandleNull => true;

    public override MissionData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, MissionData? value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("instanceID", value?.InstanceId ?? 0);
        writer.WriteEndObject();
    }
}
