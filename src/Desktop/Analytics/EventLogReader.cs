/*
 * Parses log lines lazily, while the caller enumerates Read, so the counters are complete only
 * once that loop has ended. They add up over successive files read with the same instance. Parse
 * decides whether a line is whole, and Read does the counting.
 */
using System.Text.Json;

namespace Desktop.Analytics;

/// <summary>Reads event logs line by line; a line that is not one whole event is counted and skipped.</summary>
sealed class EventLogReader
{
    public int Lines { get; private set; }
    public int BrokenLines { get; private set; }

    public IEnumerable<LoggedEvent> Read(string file)
    {
        // This sharing lets a running game keep appending to the log, or move it away, during the
        // read.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            Lines++;
            if (Parse(line) is { } e) yield return e;
            else BrokenLines++;
        }
    }

    static LoggedEvent? Parse(string line)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            // The object check comes first because TryGetProperty throws InvalidOperationException
            // on other kinds, which the catch below does not cover.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(EventLogFormat.Session, out var session) || session.ValueKind != JsonValueKind.String
                || !root.TryGetProperty(EventLogFormat.Event, out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty(EventLogFormat.Params, out var parameters) || parameters.ValueKind != JsonValueKind.Object)
                return null;
            var map = new Dictionary<string, string>();
            foreach (var p in parameters.EnumerateObject())
            {
                // One value that is not a string rejects the whole line, not just that parameter.
                if (p.Value.ValueKind != JsonValueKind.String) return null;
                map[p.Name] = p.Value.GetString()!;
            }
            return new LoggedEvent(session.GetString()!, name.GetString()!, map);
        }
        catch (JsonException)
        {
            // A line cut off mid-write ends up here.
            return null;
        }
    }
}
