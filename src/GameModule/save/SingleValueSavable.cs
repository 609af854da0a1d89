using System.Text.Json;
using SaveSystem.Internal;

/// <summary>
/// One persisted value. Only assignments after the first access announce a change, so loading can
/// assign stored values without triggering writes.
/// </summary>
public abstract class SingleValueSavable<T> : Savable
{
    T internalValue;
    bool isInitialized;

    protected SingleValueSavable() => internalValue = DefaultValue;

    public T Value
    {
        get
        {
            isInitialized = true;
            return internalValue;
        }
        set
        {
            var wasInitialized = isInitialized;
            var oldValue = internalValue;
            internalValue = value;
            isInitialized = true;
            Version++;
            if (wasInitialized && !EqualityComparer<T>.Default.Equals(oldValue, value)) new SavableChanged(this).Invoke();
        }
    }

    protected virtual T DefaultValue => default!;

    /// <summary>The nearest valid value; every value is valid unless a savable says otherwise.</summary>
    protected virtual T Valid(T value) => value;

    internal override void Write(Utf8JsonWriter writer, JsonSerializerOptions options)
    {
        // Through Value: a savable once written counts as read, so its next change is announced.
        var value = Value;
        if (value is null) return;
        writer.WritePropertyName("Value");
        JsonSerializer.Serialize(writer, value, InfoOf<T>(options));
    }

    internal override void Read(JsonElement stored, JsonSerializerOptions options)
    {
        if (!TryGetMember(stored, "Value", out var value)) return;
        if (StoredValueKind.Mismatch<T>(value) is { } expected) throw new JsonException($"{value.GetRawText()} is not {expected}");
        // A null text or choice keeps the default.
        if (value.ValueKind == JsonValueKind.Null) return;
        Value = value.Deserialize(InfoOf<T>(options))!;
    }

    internal override string? Repair()
    {
        var valid = Valid(internalValue);
        if (EqualityComparer<T>.Default.Equals(valid, internalValue)) return null;
        var stored = internalValue;
        internalValue = valid;
        return $"{GetType().Name} {stored} is out of range, using {valid}";
    }
}
