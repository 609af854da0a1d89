namespace Analytics.Internal;

/// <summary>A marked event as analytics sees it: its class name and its parameters as text.</summary>
public sealed record AnalyticsSerializedEvent(string EventId, Dictionary<string, string> Parameters);
