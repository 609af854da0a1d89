using Ostrin.Internal;

namespace Ostrin;

/// <summary>Follows every other event on the bus; analytics sees all events through it.</summary>
public sealed class EventProcessed(AbstractEvent innerEvent) : Event<EventProcessed>
{
    public AbstractEvent InnerEvent { get; } = innerEvent;
}
