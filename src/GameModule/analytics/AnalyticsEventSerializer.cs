using Ostrin;
using Ostrin.Internal;

namespace Analytics.Internal;

/// <summary>
/// Turns a marked event into its analytics form. The marks are read once per event class; an
/// unmarked class costs one lookup from then on.
/// </summary>
public static class AnalyticsEventSerializer
{
    // Main thread only, like the bus that feeds it.
    static readonly Dictionary<Type, AnalyticsSchema?> schemas = new();

    /// <summary>The wrapped event's id and parameters, or null when its class is not an analytics event.</summary>
    public static AnalyticsSerializedEvent? Serialize(EventProcessed eventData) => Serialize(eventData.InnerEvent);

    public static AnalyticsSerializedEvent? Serialize(AbstractEvent e)
    {
        var type = e.GetType();
        if (!schemas.TryGetValue(type, out var schema)) schemas[type] = schema = AnalyticsSchema.Of(type);
        return schema?.Serialize(e);
    }
}
