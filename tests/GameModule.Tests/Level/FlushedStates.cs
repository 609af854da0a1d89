using Engine.Storage;
using System.Text.Json;

/// <summary>
/// Sits in front of the process's preference store and keeps every different game state that a
/// flush made durable: what a process killed at that moment would find on its next start.
/// </summary>
sealed class FlushedStates : IPreferenceStore, IDisposable
{
    const string Key = "DefaultGameState";

    readonly IPreferenceStore inner = Preferences.Store;

    public FlushedStates() => Preferences.Store = this;

    /// <summary>Each durable state as (level index, currency, reward progress, owed currency, owed reward progress).</summary>
    public List<(int Index, int Currency, int Progress, int OwedCurrency, int OwedProgress)> States { get; } = new();

    public static (int, int, int, int, int) Read(string text)
    {
        var values = new Dictionary<string, int>();
        using var stored = JsonDocument.Parse(text);
        foreach (var element in stored.RootElement.EnumerateArray())
            if (element.TryGetProperty("Value", out var value) && value.ValueKind == JsonValueKind.Number)
                values[element.GetProperty("$type").GetString()!.Split(',')[0]] = value.GetInt32();
        int Of(string savable) => values.GetValueOrDefault(savable);
        return (Of(nameof(LevelIndexSavable)), Of(nameof(CurrencySavable)), Of(nameof(RewardProgressSavable)), Of(nameof(OwedCurrencySavable)), Of(nameof(OwedRewardProgressSavable)));
    }

    public void Flush()
    {
        inner.Flush();
        var text = inner.GetString(Key);
        if (text.Length == 0) return;
        var state = Read(text);
        if (States.Count == 0 || States[^1] != state) States.Add(state);
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public bool SaveFailing => inner.SaveFailing;

    public void Dispose() => Preferences.Store = inner;
}
