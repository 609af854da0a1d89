namespace Engine.Storage;

/// <summary>A typed key-value store that survives restarts.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every change so far durable.</summary>
    void Flush();

    /// <summary>True while changes cannot be made durable, so the player can be told.</summary>
    bool SaveFailing { get; }
}
