using System.Buffers;
using Engine;

namespace Desktop.Analytics;

/// <summary>
/// Appends events to the event log. The frame thread turns each event into its line in memory,
/// under a short lock; a thread of its own swaps the lines out, appends them and flushes, several
/// times a second and once more when disposed. Past <see cref="RotateBytes"/> the log moves to
/// "analytics.1.jsonl" and a new one starts. Nothing here throws into the game: a failed write is
/// named once in the log and its lines are lost.
/// </summary>
sealed class EventLogWriter : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long RotateBytes = 10L * 1024 * 1024;
    /// <summary>How long the writer sleeps between batches; lines reach the file well within a second.</summary>
    const int WriteEveryMs = 200;
    /// <summary>Lines held while the disk cannot keep up; more are dropped, not queued without end.</summary>
    const int MaxPendingBytes = 64 * 1024 * 1024;

    readonly string path;
    readonly string rotatedPath;
    readonly long rotateAt;
    readonly EventLogFormat format;
    readonly object gate = new();
    readonly Thread thread;
    ArrayBufferWriter<byte> pending = new(256 * 1024);
    ArrayBufferWriter<byte> writing = new(256 * 1024);
    int pendingLines;
    long linesWritten;
    long dropped;
    bool stopping;
    bool failed;
    FileStream? file;

    public EventLogWriter(string folder, string session, long rotateBytes = RotateBytes)
    {
        path = Path.Combine(folder, FileName);
        rotatedPath = Path.Combine(folder, RotatedFileName);
        rotateAt = rotateBytes;
        format = new EventLogFormat(session);
        thread = new Thread(Run) { IsBackground = true, Name = "analytics log" };
        thread.Start();
    }

    /// <summary>Lines appended to the file so far.</summary>
    public long LinesWritten => Interlocked.Read(ref linesWritten);

    /// <summary>Queues one event's line; never waits for the disk.</summary>
    public void Add(string eventId, IReadOnlyDictionary<string, string> parameters)
    {
        var now = DateTime.UtcNow;
        lock (gate)
        {
            if (stopping) return;
            if (pending.WrittenCount >= MaxPendingBytes)
            {
                dropped++;
                return;
            }
            format.Append(pending, now, eventId, parameters);
            pendingLines++;
        }
    }

    /// <summary>Writes what is queued and stops the writer.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    void Run()
    {
        while (true)
        {
            int lines;
            bool last;
            long lost;
            lock (gate)
            {
                if (!stopping) Monitor.Wait(gate, WriteEveryMs);
                (pending, writing) = (writing, pending);
                lines = pendingLines;
                pendingLines = 0;
                last = stopping;
                lost = dropped;
                dropped = 0;
            }
            if (lost > 0) Log.Warning($"analytics log: the writer fell behind; {lost} events were not written");
            if (lines > 0) Write(lines);
            writing.ResetWrittenCount();
            if (last) break;
        }
        file?.Dispose();
    }

    void Write(int lines)
    {
        try
        {
            var stream = Open();
            stream.Write(writing.WrittenSpan);
            stream.Flush();
            Interlocked.Add(ref linesWritten, lines);
            failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            if (!failed) Log.Warning($"analytics log: \"{path}\" could not be written ({e.Message}); events are lost until it can");
            failed = true;
        }
    }

    FileStream Open()
    {
        if (file is { } open && open.Length < rotateAt) return open;
        file?.Dispose();
        file = null;
        if (File.Exists(path) && new FileInfo(path).Length >= rotateAt) File.Move(path, rotatedPath, overwrite: true);
        file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        EndTornLine(file);
        return file;
    }

    /// <summary>A run killed mid-line leaves a torn last line; the next one starts on a line of its own.</summary>
    void EndTornLine(FileStream appending)
    {
        if (appending.Length == 0) return;
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        read.Seek(-1, SeekOrigin.End);
        if (read.ReadByte() != '\n') appending.Write("\n"u8);
    }
}
