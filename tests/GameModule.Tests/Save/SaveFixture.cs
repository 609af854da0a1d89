using Engine.Storage;
using Ostrin;

namespace GameModule.Tests.Save;

/// <summary>Every test starts on a fresh, empty memory store with both program-wide sets emptied.</summary>
public abstract class SaveFixture : IDisposable
{
    readonly List<SavableChanged> changes = new();

    protected SaveFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Prefs.DeleteAll();
        EventBus.Reset();
        // The program-wide sets exist from the game's start; make sure they do before a test reloads them.
        _ = GameSettings.Default;
        _ = GameState.Default;
        SavableChanged.AddListener(OnSavableChanged);
    }

    protected IReadOnlyList<SavableChanged> Changes => changes;

    protected static string Stored(string key) => Preferences.Store.GetString(key, "");

    /// <summary>The sets load again from the store, as they do after any deletion.</summary>
    protected static void ReloadSets() => new PrefsChanged().Invoke();

    void OnSavableChanged(SavableChanged e) => changes.Add(e);

    public void Dispose()
    {
        SavableChanged.RemoveListener(OnSavableChanged);
        Prefs.DeleteAll();
        EventBus.Reset();
        GC.SuppressFinalize(this);
    }
}
