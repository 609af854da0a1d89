using System.Text;
using System.Text.Json;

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

    public static Result Read(string text, JsonSerializerOptions options)
    {
        var savables = new HashSet<Savable>();
        var repaired = new List<string>();
        List<(JsonElement Element, int Line)>? elements;
        try { elements = Elements(LooseJson.Strict(text), options); }
        catch (JsonException error) { return new(savables, error.Message, repaired); }
        if (elements is null) return new(savables, null, repaired);

        var unreadable = new List<string>();
        foreach (var (element, line) in elements)
        {
            // A hand-edited null element would otherwise be written back for ever.
            if (element.ValueKind == JsonValueKind.Null) continue;
            var name = Describe(element, line);
            if (element.ValueKind != JsonValueKind.Object || !TryGetType(element, out var type))
            {
                unreadable.Add($"{name}: it names no savable class");
                continue;
            }
            // Another module's class, or one we no longer have: dropped.
            if (type is null || SavableClasses.Create(type) is not { } savable) continue;
            try { savable.Read(element, options); }
            catch (Exception error) when (error is JsonException or InvalidOperationException or NotSupportedException)
            {
                unreadable.Add($"{name}: {error.Message}");
                continue;
            }
            if (savables.Add(savable) && savable.Repair() is { } repair) repaired.Add(repair);
        }
        return new(savables, unreadable.Count > 0 ? string.Join("; ", unreadable) : null, repaired);
    }

    /// <summary>
    /// The stored array's elements with the line each starts on, or null for a stored null. Comments
    /// and trailing commas are allowed; anything but whitespace or comments after the array is not.
    /// </summary>
    static List<(JsonElement, int)>? Elements(string text, JsonSerializerOptions options)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions
        {
            AllowTrailingCommas = options.AllowTrailingCommas,
            CommentHandling = options.ReadCommentHandling,
            MaxDepth = options.MaxDepth,
        });
        if (!reader.Read()) throw new JsonException("the text holds no value");
        if (reader.TokenType == JsonTokenType.Null)
        {
            Ended(ref reader);
            return null;
        }
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            JsonElement.ParseValue(ref reader);
            Ended(ref reader);
            throw new JsonException("it is not a list of savables");
        }
        var elements = new List<(JsonElement, int)>();
        var line = 1;
        var counted = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var start = (int)reader.TokenStartIndex;
            line += bytes.AsSpan(counted, start - counted).Count((byte)'\n');
            counted = start;
            elements.Add((JsonElement.ParseValue(ref reader), line));
        }
        Ended(ref reader);
        return elements;
    }

    /// <summary>Throws when anything but whitespace or comments follows the value just read.</summary>
    static void Ended(ref Utf8JsonReader reader) => reader.Read();

    /// <summary>The last "$type" of an element: its text, or null when it is no text; false when there is none.</summary>
    static bool TryGetType(JsonElement element, out string? type)
    {
        var found = false;
        type = null;
        foreach (var member in element.EnumerateObject())
        {
            if (member.Name != "$type") continue;
            found = true;
            type = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
        }
        return found;
    }

    /// <summary>How the log names an element: its class when it gives one, else its line in the text.</summary>
    static string Describe(JsonElement element, int line) =>
        element.ValueKind == JsonValueKind.Object && TryGetType(element, out var type) && type is not null
            ? type.Split(',')[0]
            : $"the element at line {line}";
}
