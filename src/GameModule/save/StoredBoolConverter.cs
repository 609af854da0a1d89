using System.Text.Json;
using System.Text.Json.Serialization;

namespace SaveSystem.Internal;

/// <summary>
/// A map's true or false, read as saves always were: a number counts as true unless it is 0, and
/// "true" or "false" in a string are taken. A single value is checked for its kind before this.
/// </summary>
sealed class StoredBoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        JsonTokenType.Number => reader.GetDouble() != 0,
        JsonTokenType.String when bool.TryParse(reader.GetString(), out var value) => value,
        _ => throw new JsonException($"{reader.TokenType} is not true or false"),
    };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
