using Engine;
using Engine.Storage;

namespace Desktop;

/// <summary>Where the game keeps its saves: --data-dir, else the user's data folder.</summary>
public static class Saves
{
    public const string GameFolder = "brimful";

    /// <summary>The saves folder, made if it is not there yet.</summary>
    public static string Folder(CommandLine options)
    {
        var folder = options.DataDir is { } dir ? Path.GetFullPath(dir) : UserDataFolder.For(GameFolder);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"saves folder \"{folder}\" could not be made ({e.Message}); progress may not be kept");
        }
        return folder;
    }

    /// <summary>Opens the store and makes it the process's preference store, before any scene reads it.</summary>
    public static FilePreferenceStore Install(CommandLine options)
    {
        var store = new FilePreferenceStore(Folder(options));
        Preferences.Store = store;
        return store;
    }
}
