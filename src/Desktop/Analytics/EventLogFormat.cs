using System.Buffers;
using System.Text.Json;

namespace Desktop.Analytics;

/// <summary>
/// One event as one line of JSON: {"time": ISO-8601 UTC, "session": id, "event": id, "params": {...}}.
/// Writes into the caller's buffer without making a string.
/// </summary>
sealed class EventLogFormat(string session)
{
    public const string Time = "time";
    public const string Session = "session";
    public const string Event = "event";
    public const string Params = "params";

    readonly Utf8JsonWriter json = new(Stream.Null);

    public void Append(ArrayBufferWriter<byte> to, DateTime utcTime, string eventId, IReadOnlyDictionary<string, string> parameters)
    {
        json.Reset(to);
        json.WriteStartObject();
        json.WriteString(Time, utcTime);
        json.WriteString(Session, session);
        json.WriteString(Event, eventId);
        json.WriteStartObject(Params);
        // The hub's maps are dictionaries: walked with their own enumerator, nothing is allocated.
        if (parameters is Dictionary<string, string> map)
            foreach (var (name, value) in map) json.WriteString(name, value);
        else
            foreach (var (name, value) in parameters) json.WriteString(name, value);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        to.Write("\n"u8);
    }
}
