using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Desktop.Analytics;

/// <summary>
/// One event as one line of JSON: {"time": ISO-8601 UTC, "session": id, "event": id, "params": {...}}.
/// Used by the writer thread only.
/// </summary>
sealed class EventLogFormat(string session)
{
    public const string Time = "time";
    public const string Session = "session";
    public const string Event = "event";
    public const string Params = "params";

    readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    readonly Utf8JsonWriter json = new(Stream.Null);

    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;

    public void Clear() => buffer.ResetWrittenCount();

    public void Append(in EventLogEntry entry)
    {
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteString(Time, new DateTime(entry.UtcTicks, DateTimeKind.Utc).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
        json.WriteString(Session, session);
        json.WriteString(Event, entry.EventId);
        json.WriteStartObject(Params);
        foreach (var (name, value) in entry.Parameters) json.WriteString(name, value);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        buffer.Write("\n"u8);
    }
}
