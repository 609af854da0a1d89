using System.Text.Json.Serialization;

namespace KeyManagement.Internal;

/// <summary>
/// A text kept scrambled in a settings asset, with the per-value key that restores it, so the
/// asset never holds it as plain text.
/// </summary>
public sealed class SecureAssetString
{
    /// <summary>Scramble constant; per-value keys are drawn below half of it.</summary>
    public const int KEY = 0x800;

    // Key and mask stay below 0x400, so a scrambled code unit stays in its 1024-unit block: a
    // surrogate pair stays a pair and nothing else becomes half of one. The scrambled text is then
    // valid UTF-16 and survives being written to a UTF-8 file. Changing the mask makes every stored
    // value unreadable.
    const int Mask = 0x2A5;

    // Internal, not private: the serializer made at build time reaches only what the assembly can.
    [JsonInclude] internal string savedValue = "";
    [JsonInclude] internal int savedKey;

    public SecureAssetString(string value) => SetValue(value);

    [JsonConstructor]
    public SecureAssetString(string savedValue, int savedKey)
    {
        this.savedValue = savedValue;
        this.savedKey = savedKey;
    }

    public void SetValue(string value)
    {
        // A key equal to the mask would cancel it and store the text in the clear.
        do savedKey = Random.Shared.Next(0, KEY / 2);
        while (savedKey == Mask);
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
