using System.Buffers;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Preferences kept in one file, <see cref="FileName"/> in a folder. A change only marks the store
/// dirty; <see cref="Flush"/> (the host calls it at every frame end) writes the whole file to a
/// temporary file, syncs it to disk and renames it over the old one, so a crash at any moment
/// leaves either the old or the new content. A write that fails is tried again a few seconds
/// later or at the next change, not every frame, and <see cref="SaveFailing"/> says so meanwhile.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>How long a failed write waits before the next try, unless something changes first.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    readonly string tempPath;
    readonly Func<TimeSpan> clock;
    bool dirty;
    bool keepOffDisk;
    TimeSpan? retryAt;
    bool changedSinceFailure;
    // Kept from write to write: a save written in play (a tutorial step, a level's end) allocates next to nothing.
    readonly ArrayBufferWriter<byte> text = new();
    readonly List<string> keys = new();
    Utf8JsonWriter? json;

    /// <param name="clock">Real time, for the retry delay; tests pass their own.</param>
    public FilePreferenceStore(string folder, Func<TimeSpan>? clock = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        this.clock = clock ?? (() => watch.Elapsed);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        tempPath = FilePath + ".tmp";
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>True while a change has not reached the disk.</summary>
    public bool IsDirty => dirty;

    /// <summary>
    /// While true, <see cref="Flush"/> writes nothing and the changes wait for the first flush after
    /// it turns false: the window shows its first frame before that frame's saves reach the disk.
    /// </summary>
    public bool FlushesHeld { get; set; }

    /// <summary>True while changes cannot reach the disk: the last write failed, or the file could not be read and is left alone.</summary>
    public override bool SaveFailing => keepOffDisk || retryAt is not null;

    public override void Flush()
    {
        if (!dirty || keepOffDisk || FlushesHeld) return;
        if (retryAt is { } at && clock() < at && !changedSinceFailure) return;
        try
        {
            var text = Render();
            if (!Directory.Exists(Folder)) Directory.CreateDirectory(Folder);
            // Unbuffered: the text is whole in memory already.
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(text);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, FilePath, overwrite: true);
            dirty = false;
            retryAt = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty, so a later flush tries again; one warning per run of failures.
            if (retryAt is null) Log.Warning($"preferences \"{FilePath}\" could not be written ({e.Message}); progress is not being saved, trying again every {RetryDelay.TotalSeconds:0} s and at the next change");
            retryAt = clock() + RetryDelay;
            changedSinceFailure = false;
        }
    }

    ReadOnlySpan<byte> Render()
    {
        text.ResetWrittenCount();
        if (json is null) json = new Utf8JsonWriter(text, PreferenceFile.Options);
        else json.Reset(text);
        PreferenceFile.Write(json, Values, keys);
        return text.WrittenSpan;
    }

    protected override void Changed()
    {
        dirty = true;
        changedSinceFailure = true;
    }

    void Load()
    {
        // A temporary file is a write that never reached its rename: the real file is the last good one.
        try { File.Delete(tempPath); }
        catch (DirectoryNotFoundException)
        {
            // no folder yet: a first start, made by the first write
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"unfinished preferences write \"{tempPath}\" could not be removed ({e.Message})");
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return; // a first start
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not ours to move or replace: it may be perfectly good, only closed to us this run.
            keepOffDisk = true;
            Log.Warning($"preferences \"{FilePath}\" could not be opened ({e.Message}); it is left as it is, and progress is not being saved this run");
            return;
        }

        try
        {
            foreach (var (key, value) in PreferenceFile.Read(bytes)) Values[key] = value;
        }
        catch (FormatException e)
        {
            SetAside(e.Message);
        }
    }

    /// <summary>Moves a file whose text cannot be read out of the way, never deleting it, and starts empty.</summary>
    void SetAside(string reason)
    {
        var stamped = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamped;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stamped}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"preferences \"{FilePath}\" could not be read ({reason}); moved it to \"{aside}\" and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing now would destroy the only copy of the player's data.
            keepOffDisk = true;
            Log.Warning($"preferences \"{FilePath}\" could not be read ({reason}) nor moved aside ({e.Message}); running with empty preferences that are not saved");
        }
    }
}
