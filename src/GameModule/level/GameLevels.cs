using Engine;
using Engine.Content;

/// <summary>
/// The game's own level folder, read on a worker from the start of the process so the scene build
/// finds it parsed. Each take reads afresh, so a rebuilt scene sees the files as they are then.
/// </summary>
public static class GameLevels
{
    static Task<(string Folder, LevelCatalog Catalog, List<(LogLevel, string)> Problems)>? reading;

    static string Folder => Path.Combine(Resources.ContentRoot, LevelCatalog.Folder);

    public static void StartLoading()
    {
        var folder = Folder;
        reading ??= Task.Run(() => (folder, LevelCatalog.Load(folder, out var problems), problems));
    }

    /// <summary>The catalogue of the level folder, its problems told here; the read started early if it was of this folder.</summary>
    public static LevelCatalog Load()
    {
        var started = Interlocked.Exchange(ref reading, null);
        if (started is not null && started.Result.Folder == Folder) return LevelCatalog.Told(started.Result.Catalog, started.Result.Problems);
        return LevelCatalog.Load(Folder);
    }
}
