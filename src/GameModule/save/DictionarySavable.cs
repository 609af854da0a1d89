/*
 * Holds a map that subclasses change through Add and Remove. Both raise Version before announcing,
 * because a SavableSet compares versions to decide whether its text must be rebuilt. Read fills
 * the map without touching Version or announcing.
 */
using System.Text.Json;

/// <summary>A persisted map; every addition and removal is announced.</summary>
public abstract class DictionarySavable<TKey, TValue> : Savable where TKey : notnull
{
    readonly Dictionary<TKey, TValue> dictionary = new();

    public bool TryGetValue(TKey key, out TValue value) => dictionary.TryGetValue(key, out value!);

    protected void Add(TKey key, TValue value)
    {
        // A key already present throws here, before anything is counted or announced.
        dictionary.Add(key, value);
        Version++;
        new SavableChanged(this).Invoke();
    }

    protected void Remove(TKey key)
    {
        dictionary.Remove(key);
        Version++;
        new SavableChanged(this).Invoke();
    }

    // Keys are written and read as they stand: collectible ids must come back unchanged.
    internal override void Write(Utf8JsonWriter writer, JsonSerializerOptions options)
    {
        writer.WritePropertyName("Dictionary");
        JsonSerializer.Serialize(writer, dictionary, InfoOf<Dictionary<TKey, TValue>>(options));
    }

    internal override void Read(JsonElement stored, JsonSerializerOptions options)
    {
        if (!TryGetMember(stored, "Dictionary", out var map) || map.ValueKind == JsonValueKind.Null) return;
        // Stored entries overwrite equal keys; other keys already held stay.
        foreach (var (key, value) in map.Deserialize(InfoOf<Dictionary<TKey, TValue>>(options))!) dictionary[key] = value;
    }
}
