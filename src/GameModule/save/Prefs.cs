using Engine.Storage;

/// <summary>Typed access to single keys of the preference store; deletions are announced so the sets reload.</summary>
public static class Prefs
{
    // Read at each call: a host installs its store after start-up.
    static IPreferenceStore Store => Preferences.Store;

    public static void Save() => Store.Flush();

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>True only for a stored 1; any other number reads false.</summary>
    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;
    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public static void Delete(string key)
    {
        Store.DeleteKey(key);
        new PrefsChanged().Invoke();
    }

    public static void DeleteAll()
    {
        Store.DeleteAll();
        new PrefsChanged().Invoke();
    }
}
