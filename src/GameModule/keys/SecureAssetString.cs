using Newtonsoft.Json;

namespace KeyManagement.Internal;

/// <summary>
/// A text kept scrambled in a settings asset, with the per-value key that restores it, so the
/// asset never holds it as plain text. Assets written with it must escape non-ASCII characters in
/// JSON: a scrambled code unit can be half of a surrogate pair, which a plain UTF-8 write loses.
/// </summary>
public sealed class SecureAssetString
{
    /// <summary>Scramble constant; per-value keys are drawn below half of it.</summary>
    public const int KEY = 0x4000;

    // Changing it makes every stored value unreadable.
    const int Mask = 0x5A3C;

    [JsonProperty] string savedValue = "";
    [JsonProperty] int savedKey;

    public SecureAssetString(string value) => SetValue(value);

    [JsonConstructor]
    public SecureAssetString(string savedValue, int savedKey)
    {
        this.savedValue = savedValue;
        this.savedKey = savedKey;
    }

    public void SetValue(string value)
    {
        savedKey = Random.Shared.Next(0, KEY / 2);
        savedValue = Scramble(value, savedKey);
    }

    public void AppendValue(string value) => SetValue(GetValue() + value);

    public string GetValue() => Scramble(savedValue, savedKey);

    public override string ToString() => GetValue();

    public static implicit operator SecureAssetString(string value) => new(value);

    public static implicit operator string(SecureAssetString value) => value.GetValue();

    internal string SavedValue => savedValue;

    // Exclusive-or is its own inverse, so one function both scrambles and restores.
    static string Scramble(string text, int key) =>
        string.Create(text.Length, (text, key), static (units, state) =>
        {
            for (var i = 0; i < units.Length; i++) units[i] = (char)((state.text[i] ^ state.key ^ Mask) & 0xFFFF);
        });
}
