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

    internal override string? Repair()
    {
        var valid = Valid(internalValue);
        if (EqualityComparer<T>.Default.Equals(valid, internalValue)) return null;
        var stored = internalValue;
        internalValue = valid;
        return $"{GetType().Name} {stored} is out of range, using {valid}";
    }
}
