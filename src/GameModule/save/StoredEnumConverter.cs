using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SaveSystem.Internal;

/// <summary>An enum stored as its number; read back from a number or from a name or number in a string, as saves always were.</summary>
sealed class StoredEnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
            JsonTokenType.String => reader.GetString()!,
            _ => null,
        };
        // A name, or a whole number even if no member has it: an older build may have had more.
        return text is not null && Enum.TryParse<TEnum>(text.Trim(), ignoreCase: true, out var value)
            ? value
            : throw new JsonException($"{text ?? reader.TokenType.ToString()} is not one of {string.Join(", ", Enum.GetNames<TEnum>())}");
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
}
