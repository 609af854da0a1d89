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
            if (wasInitialized && !EqualityComparer<T>.Default.Equals(oldValue, value)) new SavableChanged(this).Invoke();
        }
    }

    protected virtual T DefaultValue => default!;
}
