using Engine;
using Engine.Content;

/// <summary>
/// The game's own level folder, read on a worker from the start of the process so the scene build
/// finds it parsed. Each take reads afresh, so a rebuilt scene sees the files as they are then.
/// </summary>
public static class GameLevels
{
    static readonly EarlyRead<(LevelCatalog Catalog, List<(LogLevel, string)> Problems)> early =
        new(() => Path.Combine(Resources.ContentRoot, LevelCatalog.Folder), folder => (LevelCatalog.Load(folder, out var problems), problems));

    public static void StartLoading() => early.Start();

    /// <summary>The catalogue of the level folder, its problems told here.</summary>
    public static LevelCatalog Load()
    {
        var (catalog, problems) = early.Take();
        return LevelCatalog.Told(catalog, problems);
    }
}
