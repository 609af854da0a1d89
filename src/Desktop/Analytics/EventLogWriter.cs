using Engine;

namespace Desktop.Analytics;

/// <summary>
/// Appends events to the event log from a thread of its own. The frame thread only adds an entry
/// to a list under a short lock; the writer swaps the list out, writes it as JSON lines and
/// flushes, several times a second and once more when disposed. Past <see cref="RotateBytes"/> the
/// log moves to "analytics.1.jsonl" and a new one starts. Nothing here throws into the game: a
/// failed write is named once in the log and its lines are lost.
/// </summary>
sealed class EventLogWriter : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long RotateBytes = 10L * 1024 * 1024;
    /// <summary>How long the writer sleeps between batches; lines reach the file well within a second.</summary>
    const int WriteEveryMs = 200;
    /// <summary>Entries held while the disk cannot keep up; more are dropped, not queued without end.</summary>
    const int MaxPending = 1 << 20;

    readonly string path;
    readonly string rotatedPath;
    readonly EventLogFormat format;
    readonly object gate = new();
    readonly Thread thread;
    EventLogEntry[] pending = new EventLogEntry[4096];
    EventLogEntry[] writing = new EventLogEntry[4096];
    int pendingCount;
    long dropped;
    bool stopping;
    bool failed;
    FileStream? file;

    public EventLogWriter(string folder, string session, long rotateBytes = RotateBytes)
    {
        path = Path.Combine(folder, FileName);
        rotatedPath = Path.Combine(folder, RotatedFileName);
        RotateAt = rotateBytes;
        format = new EventLogFormat(session);
        thread = new Thread(Run) { IsBackground = true, Name = "analytics log" };
        thread.Start();
    }

    public long RotateAt { get; }

    /// <summary>Queues one event; never waits for the disk.</summary>
    public void Add(string eventId, IReadOnlyDictionary<string, string> parameters)
    {
        var entry = new EventLogEntry(DateTime.UtcNow.Ticks, eventId, parameters);
        lock (gate)
        {
            if (pendingCount == pending.Length && !Grow())
            {
                dropped++;
                return;
            }
            pending[pendingCount++] = entry;
        }
    }

    bool Grow()
    {
        if (pending.Length >= MaxPending) return false;
        Array.Resize(ref pending, pending.Length * 2);
        return true;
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
            int count;
            bool last;
            long lost;
            lock (gate)
            {
                if (!stopping) Monitor.Wait(gate, WriteEveryMs);
                (pending, writing) = (writing, pending);
                count = pendingCount;
                pendingCount = 0;
                last = stopping;
                lost = dropped;
                dropped = 0;
            }
            if (lost > 0) Log.Warning($"analytics log: the writer fell behind; {lost} events were not written");
            if (count > 0) Write(count);
            if (last) break;
        }
        file?.Dispose();
    }

    void Write(int count)
    {
        format.Clear();
        for (var i = 0; i < count; i++) format.Append(writing[i]);
        Array.Clear(writing, 0, count);
        try
        {
            var stream = Open();
            stream.Write(format.Written.Span);
            stream.Flush();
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
        if (file is { } open && open.Length < RotateAt) return open;
        file?.Dispose();
        file = null;
        if (File.Exists(path) && new FileInfo(path).Length >= RotateAt) File.Move(path, rotatedPath, overwrite: true);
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
