/// <summary>Base of every persisted value. Within its set a savable is known by its class.</summary>
public abstract class Savable
{
    /// <summary>
    /// Brings a value just read from storage into its valid range, announcing nothing; returns what
    /// was wrong, for the log, or null when the value was fine.
    /// </summary>
    internal virtual string? Repair() => null;
}
