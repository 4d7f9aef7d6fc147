using System.Collections;
using System.Reflection;
using System.Text.Json;
using Zmej.Engine;
using Zmej.Game.Missions;

namespace Zmej.Game.State;

/// <summary>
/// Reads a save the strict reader refused, one field at a time: whatever can be read is kept,
/// a field of the wrong kind keeps its default, and each such field is logged. Only a text that
/// is not JSON at all, or not a JSON object, is unreadable.
/// </summary>
internal static class SaveFieldReader
{
    /// <summary>Builds a record from <paramref name="json"/>; returns how many values had to be put right.</summary>
    public static Save Read(string json, out int repairs)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file holds a JSON {doc.RootElement.ValueKind}, not a record");
        var reader = new Reader();
        var save = new Save();
        reader.Fill(save, doc.RootElement, "");
        repairs = reader.Repairs;
        return save;
    }

    private sealed class Reader
    {
        public int Repairs;

        private void Defaulted(string path, JsonElement value, string why)
        {
            Repairs++;
            var raw = value.GetRawText();
            if (raw.Length > 40)
                raw = raw[..40] + "…";
            Log.Warning($"save repair: {path} {raw} {why}");
        }

        public void Fill(object target, JsonElement obj, string prefix)
        {
            var fields = target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);
            foreach (var property in obj.EnumerateObject())
            {
                var field = Array.Find(fields, f => f.Name == property.Name);
                // Keys the record does not have are ignored, as the strict reader ignores them.
                if (field == null || field.FieldType == typeof(MissionData))
                    continue;
                var path = prefix + field.Name;
                if (TryValue(field.FieldType, property.Value, path, out var value))
                    field.SetValue(target, value);
            }
        }

        private bool TryValue(Type type, JsonElement e, string path, out object? value)
        {
            value = null;
            if (type == typeof(int) || type.IsEnum)
            {
                if (!TryInt(e, path, out var i))
                    return false;
                value = type.IsEnum ? Enum.ToObject(type, i) : i;
                return true;
            }
            if (type == typeof(float))
            {
                if (e.ValueKind != JsonValueKind.Number)
                    return Wrong(path, e, "is not a number");
                value = (float)e.GetDouble();
                return true;
            }
            if (type == typeof(bool))
            {
                if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    return Wrong(path, e, "is not true or false");
                value = e.GetBoolean();
                return true;
            }
            if (type == typeof(string))
            {
                if (e.ValueKind == JsonValueKind.Null)
                    return true;
                if (e.ValueKind != JsonValueKind.String)
                    return Wrong(path, e, "is not a text");
                value = e.GetString();
                return true;
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return TryList(type, e, path, out value);
            if (type.IsClass)
            {
                if (e.ValueKind == JsonValueKind.Null)
                    return true; // the repair after reading fills a missing record in
                if (e.ValueKind != JsonValueKind.Object)
                    return Wrong(path, e, "is not a record");
                var record = Activator.CreateInstance(type)!;
                Fill(record, e, path + ".");
                value = record;
                return true;
            }
            return Wrong(path, e, "cannot be read");
        }

        private bool TryList(Type type, JsonElement e, string path, out object? value)
        {
            value = null;
            if (e.ValueKind == JsonValueKind.Null)
                return true;
            if (e.ValueKind != JsonValueKind.Array)
                return Wrong(path, e, "is not a list");
            var elementType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            var index = 0;
            foreach (var item in e.EnumerateArray())
            {
                // A list element that cannot be read is left out rather than stood in for.
                if (TryValue(elementType, item, $"{path}[{index}]", out var v) && (v != null || !elementType.IsValueType))
                    list.Add(v);
                index++;
            }
            value = list;
            return true;
        }

        private bool TryInt(JsonElement e, string path, out int value)
        {
            value = 0;
            if (e.ValueKind != JsonValueKind.Number)
                return Wrong(path, e, "is not a whole number");
            if (e.TryGetInt32(out value))
                return true;
            // A number written with a fraction or past the 32-bit range is still the number meant:
            // taken to the nearest whole number the field can hold.
            var d = Math.Round(e.GetDouble());
            value = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
            Repairs++;
            Log.Warning($"save repair: {path} {e.GetRawText()} read as {value}");
            return true;
        }

        private bool Wrong(string path, JsonElement e, string why)
        {
            Defaulted(path, e, why + "; kept the default");
            return false;
        }
    }
}
