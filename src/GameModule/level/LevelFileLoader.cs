using Engine;
using Engine.Content;

/// <summary>
/// Loads every level file of the content folder "levels" in play order (by "index"). A broken file
/// is reported by name and skipped; the game goes on with the levels that loaded.
/// </summary>
public static class LevelFileLoader
{
    public const string Folder = "levels";

    public static IReadOnlyList<LevelDefinition> LoadAll() => Load(Resources.LoadAllText(Folder));

    public static IReadOnlyList<LevelDefinition> Load(IReadOnlyList<TextResource> files)
    {
        var byIndex = new SortedDictionary<int, (LevelDefinition Level, string File)>();
        foreach (var file in files)
        {
            var fileName = Path.GetFileName(file.Path);
            if (!fileName.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) continue;
            LevelDefinition level;
            try
            {
                level = LevelFileReader.Parse(file.Text);
            }
            catch (LevelFileException e)
            {
                Log.Error($"Level file \"{fileName}\" skipped: {e.Message}");
                continue;
            }
            if (byIndex.TryGetValue(level.Index, out var taken))
            {
                Log.Error($"Level file \"{fileName}\" skipped: index {level.Index} is already taken by \"{taken.File}\"");
                continue;
            }
            byIndex.Add(level.Index, (level, fileName));
        }

        var levels = new List<LevelDefinition>(byIndex.Count);
        var expected = 0;
        foreach (var (index, entry) in byIndex)
        {
            if (index != expected)
                Log.Warning($"No level file has index {expected}; \"{entry.File}\" (index {index}) is played as level {levels.Count + 1}");
            levels.Add(entry.Level);
            expected = index + 1;
        }
        return levels;
    }
}
