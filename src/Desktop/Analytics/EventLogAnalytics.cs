namespace Desktop.Analytics;

/// <summary>
/// The desktop's event-analytics service: no network and no key, every event goes to the local
/// event log while the player's analytics setting is on.
/// </summary>
sealed class EventLogAnalytics(EventLogWriter writer) : IEventAnalytics
{
    public bool NeedsKey => false;

    public void SetVersionName(string versionName) { }

    public void Start(EventAnalyticsSettings settings, string apiKey) { }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        if (GameSettings.Default.Get<AnalyticsLogSavable>().Value) writer.Add(eventName, parameters);
    }
}
