using System.Text.Json;

namespace SaveSystem.Internal;

/// <summary>
/// Whether a stored value is of the JSON kind its savable holds. A level stored as 2.5 or "7"
/// must not quietly become some other level.
/// </summary>
static class StoredValueKind
{
    /// <summary>What the value should have been, or null when it fits (or the type takes any kind).</summary>
    public static string? Mismatch<T>(JsonElement value)
    {
        if (typeof(T) == typeof(int)) return IsWholeNumber(value) ? null : "a whole number";
        if (typeof(T) == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "true or false";
        if (typeof(T) == typeof(string)) return value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? null : "a text";
        return null;
    }

    // Digits only: "1e2" and "7.0" are numbers, not counts.
    static bool IsWholeNumber(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') < 0;
}
