namespace Engine.Storage;

/// <summary>
/// Preferences kept in one file, <see cref="FileName"/> in a folder. A change only marks the store
/// dirty; <see cref="Flush"/> (the host calls it at every frame end) writes the whole file to a
/// temporary file, syncs it to disk and renames it over the old one, so a crash at any moment
/// leaves either the old or the new content.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    readonly string tempPath;
    bool dirty;
    bool writeFailing;
    bool keepOffDisk;

    public FilePreferenceStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        tempPath = FilePath + ".tmp";
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>True while a change has not reached the disk.</summary>
    public bool IsDirty => dirty;

    public override void Flush()
    {
        if (!dirty || keepOffDisk) return;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceFile.Write(stream, Values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, FilePath, overwrite: true);
            dirty = false;
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty, so the next flush tries again; one warning per run of failures.
            if (!writeFailing) Log.Warning($"preferences \"{FilePath}\" could not be written ({e.Message}); changes are kept in memory and written when possible");
            writeFailing = true;
        }
    }

    protected override void Changed() => dirty = true;

    void Load()
    {
        // A temporary file is a write that never reached its rename: the real file is the last good one.
        try { File.Delete(tempPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"unfinished preferences write \"{tempPath}\" could not be removed ({e.Message})");
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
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

    /// <summary>Moves an unreadable file out of the way, never deleting it, and starts empty.</summary>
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
