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
    // The text last written and the savables' versions it holds: every change anywhere rewrites
    // this set too, and while none of its own savables changed its text is the same.
    string? text;
    long textVersion;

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
        // A default lost to a crash comes back as the same default, so it waits for the host's
        // flush at the frame's end: a fresh game creates a dozen of them while it builds.
        if (together == 0) Store(flush: false);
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
            if (--together == 0) Store();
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
        if (together == 0) Store();
    }

    void Store(bool flush = true)
    {
        var version = Version();
        if (text is null || version != textVersion)
        {
            text = SavableSetSerializer.Text(savables);
            textVersion = version;
        }
        serializer.Store(text, flush);
    }

    /// <summary>Grows with every change of a savable and with every savable added; nothing makes it smaller.</summary>
    long Version()
    {
        long version = savables.Count;
        foreach (var savable in savables) version += savable.Version;
        return version;
    }

    void OnPrefsChanged(PrefsChanged e)
    {
        savables = serializer.Deserialize();
        text = null;
    }
}
