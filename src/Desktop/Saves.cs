using Engine.Storage;

namespace Desktop;

/// <summary>Where the game keeps its saves: --data-dir, else the user's data folder.</summary>
public static class Saves
{
    public const string GameFolder = "brimful";

    public static string Folder(CommandLine options) => options.DataDir is { } dir ? Path.GetFullPath(dir) : UserDataFolder.For(GameFolder);

    /// <summary>Opens the store and makes it the process's preference store, before any scene reads it.</summary>
    public static FilePreferenceStore Install(CommandLine options)
    {
        var store = new FilePreferenceStore(Folder(options));
        Preferences.Store = store;
        return store;
    }
}
