namespace Engine.Content;

/// <summary>
/// What a content folder holds, read on a worker from the start of the process, so the thread
/// that needs it finds it parsed. Taken once: a second take, or a take after the content folder
/// moved, reads afresh.
/// </summary>
public sealed class EarlyRead<T>(Func<string> folder, Func<string, T> read)
{
    Task<(string Folder, T Value)>? reading;

    public void Start()
    {
        var from = folder();
        reading ??= Task.Run(() => (from, read(from)));
    }

    public T Take()
    {
        var started = Interlocked.Exchange(ref reading, null);
        var from = folder();
        if (started is null) return read(from);
        // Awaited, not .Result: a read that failed on the worker throws what it would have thrown here.
        var early = started.GetAwaiter().GetResult();
        return early.Folder == from ? early.Value : read(from);
    }
}
