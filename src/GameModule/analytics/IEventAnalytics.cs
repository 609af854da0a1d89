/// <summary>How the event-analytics service is started: everything on, the most verbose log.</summary>
public sealed record EventAnalyticsSettings(bool CrashReporting = true, bool VerboseLogging = true, bool Messaging = true, bool IncludeBackgroundSessionsInMetrics = true);

/// <summary>The operations of the event-analytics service that the analytics adapter uses. Main thread only.</summary>
public interface IEventAnalytics
{
    /// <summary>Whether the service needs its key to start; a local one does not.</summary>
    bool NeedsKey { get; }

    void SetVersionName(string versionName);
    void Start(EventAnalyticsSettings settings, string apiKey);
    void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>The event-analytics service of this process; the desktop installs its event log here before the scene is built.</summary>
public static class EventAnalytics
{
    public static IEventAnalytics Service { get; set; } = new NoEventAnalytics();
}
