using System.Collections.Concurrent;
using System.Reflection;
using Ostrin;
using Ostrin.Internal;

namespace Analytics.Internal;

/// <summary>
/// Turns a marked event into its analytics form. The marks are read once per event class, on a
/// worker at start-up for the classes of the game (<see cref="Prepare"/>): read on the first event
/// of a kind, their reflection and compiled readers were garbage in the middle of a level. An
/// unmarked class costs one lookup from then on.
/// </summary>
public static class AnalyticsEventSerializer
{
    static readonly ConcurrentDictionary<Type, AnalyticsSchema?> schemas = new();
    static readonly Func<Type, AnalyticsSchema?> read = AnalyticsSchema.Of;
    static Task? prepared;

    /// <summary>Starts reading the marks of every event class of <paramref name="assembly"/> on a worker, once.</summary>
    public static Task Prepare(Assembly assembly) => prepared ??= Task.Run(() =>
    {
        foreach (var type in assembly.GetTypes())
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && typeof(AbstractEvent).IsAssignableFrom(type))
                schemas.GetOrAdd(type, read);
    });

    /// <summary>The wrapped event's id and parameters, or null when its class is not an analytics event.</summary>
    public static AnalyticsSerializedEvent? Serialize(EventProcessed eventData) => Serialize(eventData.InnerEvent);

    public static AnalyticsSerializedEvent? Serialize(AbstractEvent e) => schemas.GetOrAdd(e.GetType(), read)?.Serialize(e);
}
