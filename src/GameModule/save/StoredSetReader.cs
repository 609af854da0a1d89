using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace SaveSystem.Internal;

/// <summary>
/// Reads the stored text of one savable set, each savable on its own, so one bad field costs only
/// that field. Never throws: what it cannot read it names.
/// </summary>
public static class StoredSetReader
{
    /// <param name="Savables">Everything that could be read, in stored order, values brought into range.</param>
    /// <param name="Unreadable">What could not be read, or null when everything could.</param>
    /// <param name="Repaired">Each value that was out of range and what it became.</param>
    public sealed record Result(HashSet<Savable> Savables, string? Unreadable, IReadOnlyList<string> Repaired);

    public static Result Read(string text, JsonSerializerSettings settings)
    {
        var savables = new HashSet<Savable>();
        var repaired = new List<string>();
        JToken stored;
        try { stored = Parse(text); }
        catch (JsonException error) { return new(savables, error.Message, repaired); }
        if (stored.Type == JTokenType.Null) return new(savables, null, repaired);
        if (stored is not JArray elements) return new(savables, "it is not a list of savables", repaired);

        var reader = JsonSerializer.Create(settings);
        var unreadable = new List<string>();
        foreach (var element in elements)
        {
            // A hand-edited null element would otherwise be written back for ever.
            if (element.Type == JTokenType.Null) continue;
            Savable? savable;
            try { savable = element.ToObject<Savable>(reader); }
            catch (JsonException error)
            {
                unreadable.Add($"{Describe(element)}: {error.Message}");
                continue;
            }
            if (savable is null) continue;
            if (Mistyped(savable, element) is { } expected)
            {
                unreadable.Add($"{Describe(element)}: {element["Value"]!.ToString(Formatting.None)} is not {expected}");
                continue;
            }
            if (savables.Add(savable) && savable.Repair() is { } repair) repaired.Add(repair);
        }
        return new(savables, unreadable.Count > 0 ? string.Join("; ", unreadable) : null, repaired);
    }

    /// <summary>The stored text as a JSON tree; strings stay strings (never dates), and nothing may follow the value.</summary>
    static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        if (reader.Read()) throw new JsonReaderException($"more text after the value, at line {reader.LineNumber}");
        return token;
    }

    /// <summary>
    /// What a stored value should have been, when it is not of its savable's type. The reader
    /// converts where it can (2.5 to 2, "7" to 7), and a level 2.5 must not quietly become level 2.
    /// </summary>
    static string? Mistyped(Savable savable, JToken element)
    {
        if (element["Value"] is not { } value) return null;
        var type = savable.GetType();
        while (type is not null && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SingleValueSavable<>))) type = type.BaseType;
        return type?.GetGenericArguments()[0] switch
        {
            { } t when t == typeof(int) => value.Type == JTokenType.Integer ? null : "a whole number",
            { } t when t == typeof(bool) => value.Type == JTokenType.Boolean ? null : "true or false",
            { } t when t == typeof(string) => value.Type is JTokenType.String or JTokenType.Null ? null : "a text",
            _ => null,
        };
    }

    /// <summary>How the log names an element: its class when it gives one, else its line in the text.</summary>
    static string Describe(JToken element) =>
        element is JObject o && o["$type"] is JValue { Type: JTokenType.String } type
            ? type.Value<string>()!.Split(',')[0]
            : $"the element at line {((IJsonLineInfo)element).LineNumber}";
}
