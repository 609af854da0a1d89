using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

/// <summary>Base of every persisted value. Within its set a savable is known by its class.</summary>
public abstract class Savable
{
    /// <summary>Counts the changes of the held value, announced or not, so a set knows when its text would differ.</summary>
    internal int Version { get; private protected set; }

    /// <summary>
    /// Brings a value just read from storage into its valid range, announcing nothing; returns what
    /// was wrong, for the log, or null when the value was fine.
    /// </summary>
    internal virtual string? Repair() => null;

    /// <summary>Writes the stored members, after the "$type" the set wrote.</summary>
    internal abstract void Write(Utf8JsonWriter writer, JsonSerializerOptions options);

    /// <summary>Takes the stored members of one element; a member that cannot be read throws <see cref="JsonException"/>.</summary>
    internal abstract void Read(JsonElement stored, JsonSerializerOptions options);

    /// <summary>A stored member by name in any case, the last one when it is there twice, as saves have always been read.</summary>
    private protected static bool TryGetMember(JsonElement stored, string name, out JsonElement value)
    {
        var found = false;
        value = default;
        foreach (var member in stored.EnumerateObject())
        {
            if (!string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            value = member.Value;
            found = true;
        }
        return found;
    }

    private protected static JsonTypeInfo<T> InfoOf<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
