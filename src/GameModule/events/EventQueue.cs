namespace Ostrin.Internal;

/// <summary>
/// The one first-in-first-out queue of dispatches. The running dispatch stays at the head until it
/// returns, so the queue is empty exactly when the bus is idle.
/// </summary>
internal static class EventQueue
{
    static readonly Queue<AbstractEvent> queue = new();

    internal static bool IsDispatching => queue.Count > 0;

    internal static void Queue(AbstractEvent e)
    {
        queue.Enqueue(e);
        if (queue.Count == 1) ProcessQueue();
    }

    static void ProcessQueue()
    {
        while (queue.Count > 0)
        {
            // Dispatches guard their handlers; the finally only keeps a failure from wedging the bus.
            try { queue.Peek().Dispatch(); }
            finally { (queue.Dequeue() as EventProcessed)?.Dispatched(); }
        }
    }
}
