/// <summary>Where no event-analytics service exists: it needs a key it never gets, so it is never started.</summary>
public sealed class NoEventAnalytics : IEventAnalytics
{
    public bool NeedsKey => true;

    public void SetVersionName(string versionName) { }

    public void Start(EventAnalyticsSettings settings, string apiKey) { }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters) { }
}
