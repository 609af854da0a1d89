using SaveSystem.Internal;

/// <summary>
/// A named group of savables stored as one text under one key. Any change of any savable rewrites
/// the whole set; a deletion in the store reloads it.
/// </summary>
public sealed class SavableSet : IDisposable
{
    readonly SavableSetSerializer serializer;

    // Enumerates in the order objects entered it: loaded ones in stored order, then new ones.
    HashSet<Savable> savables;
    int together;

    public SavableSet(string key)
    {
        serializer = new SavableSetSerializer(key);
        savables = serializer.Deserialize();
        SavableChanged.AddListener(OnSavableChanged);
        PrefsChanged.AddListener(OnPrefsChanged);
    }

    /// <summary>The savable of class <typeparamref name="T"/> (or a subclass); created with its default and written if absent.</summary>
    public T Get<T>() where T : Savable, new()
    {
        foreach (var savable in savables)
            if (savable is T found) return found;

        var created = new T();
        savables.Add(created);
        Write();
        return created;
    }

    /// <summary>
    /// Runs <paramref name="changes"/> and stores the set once after it: a process killed at any
    /// moment leaves all of the changes stored or none of them.
    /// </summary>
    public void Together(Action changes)
    {
        together++;
        try { changes(); }
        finally
        {
            if (--together == 0) serializer.Serialize(savables);
        }
    }

    public void Dispose()
    {
        SavableChanged.RemoveListener(OnSavableChanged);
        PrefsChanged.RemoveListener(OnPrefsChanged);
    }

    void OnSavableChanged(SavableChanged e) => Write();

    void Write()
    {
        if (together == 0) serializer.Serialize(savables);
    }

    void OnPrefsChanged(PrefsChanged e) => savables = serializer.Deserialize();
}
