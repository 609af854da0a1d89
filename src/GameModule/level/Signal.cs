/// <summary>
/// A parameterless signal of <see cref="GameActions"/>. Handlers are told apart by (owner,
/// function), as on the event bus: adding one twice runs it twice, and a removal takes out the
/// last equal entry.
/// </summary>
public sealed class Signal
{
    // Replaced, never mutated, so a handler may add or remove handlers while the signal runs;
    // raising it allocates nothing.
    Action[] handlers = Array.Empty<Action>();

    public int ListenerCount => handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var grown = new Action[handlers.Length + 1];
        handlers.CopyTo(grown, 0);
        grown[^1] = handler;
        handlers = grown;
    }

    public void RemoveListener(Action handler)
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index < 0) return;
        var shrunk = new Action[handlers.Length - 1];
        Array.Copy(handlers, 0, shrunk, 0, index);
        Array.Copy(handlers, index + 1, shrunk, index, shrunk.Length - index);
        handlers = shrunk;
    }

    /// <summary>Calls every handler in the order they were added; changes made meanwhile count from the next raise.</summary>
    public void Invoke()
    {
        var current = handlers;
        for (var i = 0; i < current.Length; i++) current[i]();
    }
}
