using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The text of the preferences file: a JSON object whose values each name their type, so an int
/// stays an int and a float a float across a restart:
/// <c>{ "version": 1, "values": { "Tutorial": { "int": 1 }, "Volume": { "float": 0.5 } } }</c>.
/// </summary>
internal static class PreferenceFile
{
    const int Version = 1;

    public static readonly JsonWriterOptions Options = new() { Indented = true };

    /// <summary>Writes the file's text with <paramref name="json"/>, sorting the keys in <paramref name="keys"/> (a list kept for it).</summary>
    public static void Write(Utf8JsonWriter json, Dictionary<string, object> values, List<string> keys)
    {
        json.WriteStartObject();
        json.WriteNumber("version", Version);
        json.WriteStartObject("values");
        // Sorted, so the same preferences always give the same file.
        keys.Clear();
        foreach (var key in values.Keys) keys.Add(key);
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            json.WriteStartObject(key);
            switch (values[key])
            {
                case int i: json.WriteNumber("int", i); break;
                case float f when float.IsFinite(f): json.WriteNumber("float", f); break;
                // JSON has no NaN or infinities.
                case float f: json.WriteString("float", f.ToString(CultureInfo.InvariantCulture)); break;
                case string s: json.WriteString("string", s); break;
                case var other: throw new InvalidOperationException($"preference \"{key}\" holds a {other.GetType().Name}");
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Reads a whole file; anything that is not what <see cref="Write"/> makes throws <see cref="FormatException"/>.</summary>
    public static Dictionary<string, object> Read(ReadOnlyMemory<byte> utf8)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(utf8); }
        catch (JsonException e) { throw new FormatException($"not valid JSON: {e.Message}"); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != Version)
                throw new FormatException($"\"version\" is missing or not {Version}");
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException("\"values\" is missing or not an object");

            var values = new Dictionary<string, object>();
            foreach (var entry in entries.EnumerateObject()) values[entry.Name] = ReadValue(entry);
            return values;
        }
    }

    static object ReadValue(JsonProperty entry)
    {
        var typed = entry.Value;
        if (typed.ValueKind != JsonValueKind.Object) throw Bad(entry.Name, "is not an object");
        using var fields = typed.EnumerateObject();
        if (!fields.MoveNext()) throw Bad(entry.Name, "names no type");
        var field = fields.Current;
        if (fields.MoveNext()) throw Bad(entry.Name, "names more than one type");
        var value = field.Value;
        return field.Name switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) => f,
            "float" when value.ValueKind == JsonValueKind.String && IsNonFinite(value.GetString(), out var f) => f,
            "string" when value.ValueKind == JsonValueKind.String => value.GetString()!,
            "int" or "float" or "string" => throw Bad(entry.Name, $"is not a valid {field.Name}"),
            _ => throw Bad(entry.Name, $"has the unknown type \"{field.Name}\""),
        };
    }

    static bool IsNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }

    static FormatException Bad(string key, string what) => new($"value \"{key}\" {what}");
}
