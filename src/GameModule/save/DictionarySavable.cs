using Newtonsoft.Json;

/// <summary>A persisted map; every addition and removal is announced.</summary>
public abstract class DictionarySavable<TKey, TValue> : Savable where TKey : notnull
{
    [JsonProperty]
    readonly Dictionary<TKey, TValue> dictionary = new();

    public bool TryGetValue(TKey key, out TValue value) => dictionary.TryGetValue(key, out value!);

    protected void Add(TKey key, TValue value)
    {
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
}
