/// <summary>Base of every persisted value. Within its set a savable is known by its class.</summary>
public abstract class Savable
{
    /// <summary>Counts the changes of the held value, announced or not, so a set knows when its text would differ.</summary>
    internal int Version { get; private protected set; }

    /// <summary>
    /// Brings a value just read from storage into its valid range, announcing nothing; returns what
    /// was wrong, for the log, or null when the value was fine.
    /// </summary>
    internal virtual string? Repair() => null;
}
