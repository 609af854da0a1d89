/*
 * Carries analytics data over the event bus: named events with text parameters, parameters
 * registered by name, and the detection of daily activity.
 */
using Ostrin;

public sealed class AnalyticsEventInvoked(string eventId, IReadOnlyDictionary<string, string> parameters) : Event<AnalyticsEventInvoked>
{
    public string EventId { get; } = eventId;
    public IReadOnlyDictionary<string, string> Parameters { get; } = parameters;
}

public sealed class AnalyticsParameterRegistered(string name, Func<string> valueFunc) : Event<AnalyticsParameterRegistered>
{
    public string Name { get; } = name;
    /// <summary>
    /// A function rather than a value, so a reader can fetch the value at the time it needs it
    /// instead of the one at registration.
    /// </summary>
    public Func<string> ValueFunc { get; } = valueFunc;
}

[AnalyticsEvent]
public sealed class DailyActivityDetected(bool isFirstDailySession, int consecutiveDaysCount) : Event<DailyActivityDetected>
{
    [AnalyticsParameter] public bool IsFirstDailySession { get; } = isFirstDailySession;
    [AnalyticsParameter] public int ConsecutiveDaysCount { get; } = consecutiveDaysCount;
}
