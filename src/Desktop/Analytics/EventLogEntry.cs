namespace Desktop.Analytics;

/// <summary>One analytics event waiting to be written: taken on the frame thread without copying anything.</summary>
readonly record struct EventLogEntry(long UtcTicks, string EventId, IReadOnlyDictionary<string, string> Parameters);
