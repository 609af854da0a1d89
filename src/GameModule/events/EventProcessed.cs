using Ostrin.Internal;

namespace Ostrin;

/// <summary>
/// Follows every other event on the bus; analytics sees all events through it. The bus's own
/// wrappers are reused once their dispatch has ended (one follows every event, so a new one each
/// time was garbage on every press and clear): read <see cref="InnerEvent"/> while handling it, and
/// keep the inner event rather than the wrapper.
/// </summary>
public sealed class EventProcessed(AbstractEvent innerEvent) : Event<EventProcessed>
{
    static readonly Stack<EventProcessed> spare = new();
    bool reusable;

    public AbstractEvent InnerEvent { get; private set; } = innerEvent;

    internal static EventProcessed For(AbstractEvent e)
    {
        if (!spare.TryPop(out var wrapper)) return new EventProcessed(e) { reusable = true };
        wrapper.InnerEvent = e;
        return wrapper;
    }

    /// <summary>After its dispatch: a wrapper of the bus's own goes back for the next event.</summary>
    internal void Dispatched()
    {
        if (reusable) spare.Push(this);
    }
}
