using Ostrin.Internal;

namespace Ostrin;

/// <summary>Process-wide state of the bus, for a process that tears scenes down and builds them again.</summary>
public static class EventBus
{
    static readonly List<Action> lastClearers = new();

    /// <summary>
    /// Forgets the <c>Last</c> value of every event type. Listeners stay: live components own
    /// them and remove them when destroyed.
    /// </summary>
    public static void Reset()
    {
        if (EventQueue.IsDispatching) throw new InvalidOperationException("the event bus cannot be reset from inside a dispatch");
        foreach (var clear in lastClearers) clear();
    }

    internal static void Register(Action clearLast) => lastClearers.Add(clearLast);
}
