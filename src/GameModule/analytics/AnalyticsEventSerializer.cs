using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Ostrin;
using Ostrin.Internal;

namespace Analytics.Internal;

/// <summary>
/// Turns a marked event into its analytics form. The marks are read once per event class, on a
/// worker at start-up for the classes of the game (<see cref="Prepare"/>): read on the first event
/// of a kind, their reflection and readers were garbage in the middle of a level. An unmarked
/// class costs one lookup from then on.
/// </summary>
public static class AnalyticsEventSerializer
{
    static readonly ConcurrentDictionary<Type, AnalyticsSchema?> schemas = new();
    static Task? prepared;

    /// <summary>Starts reading the marks of every event class of <paramref name="assembly"/> on a worker, once.</summary>
    public static Task Prepare(Assembly assembly) => prepared ??= Task.Run(() => ReadAll(assembly));

    /// <summary>The wrapped event's id and parameters, or null when its class is not an analytics event.</summary>
    public static AnalyticsSerializedEvent? Serialize(EventProcessed eventData) => Serialize(eventData.InnerEvent);

    public static AnalyticsSerializedEvent? Serialize(AbstractEvent e) => SchemaOf(e.GetType())?.Serialize(e);

    static AnalyticsSchema? SchemaOf([DynamicallyAccessedMembers(AnalyticsSchema.Read)] Type type) =>
        schemas.TryGetValue(type, out var schema) ? schema : schemas.GetOrAdd(type, AnalyticsSchema.Of(type));

    // A published build may leave out an event class nothing makes; one it keeps keeps its marked
    // members, as every event class does (the mark on AbstractEvent).
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "a class left out is never published, so it needs no schema")]
    // The same need, as the build's analyzer (IL2072) and the native compiler (IL2062) each name it.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "event classes keep their public members through AbstractEvent")]
    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = "event classes keep their public members through AbstractEvent")]
    static void ReadAll(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && typeof(AbstractEvent).IsAssignableFrom(type))
                SchemaOf(type);
    }
}
