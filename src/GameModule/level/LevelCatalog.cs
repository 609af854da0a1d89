using Engine;

/// <summary>
/// The authored levels in play order, and how the random phase after them draws. Every level file
/// of the folder is one level, played in order of file name; "levels.json" holds the selection.
/// </summary>
public sealed record LevelCatalog(IReadOnlyList<LevelDefinition> Levels, int MinRandomLevel, int PlayedLevelsSize)
{
    public const string Folder = "levels";
    public const string SelectionFile = "levels.json";

    /// <summary>Reads the level folder; a broken file is reported by name and skipped, and the game goes on with the rest.</summary>
    public static LevelCatalog Load(string folder) => Told(Load(folder, out var problems), problems);

    /// <summary>As <see cref="Load(string)"/>, the problems kept for the caller to tell: a worker reads, the thread that plays tells.</summary>
    public static LevelCatalog Load(string folder, out List<(LogLevel Level, string Text)> problems)
    {
        problems = [];
        if (!Directory.Exists(folder))
        {
            problems.Add((LogLevel.Error, $"Level folder \"{folder}\" is missing; there are no levels"));
            return new LevelCatalog([], 0, 0);
        }
        var files = new List<(string, string)>();
        foreach (var path in Directory.GetFiles(folder, "*.json"))
        {
            try
            {
                files.Add((Path.GetFileName(path), File.ReadAllText(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add((LogLevel.Error, $"Level file \"{Path.GetFileName(path)}\" skipped: it cannot be read ({e.Message})"));
            }
        }
        return Read(files, problems);
    }

    /// <summary>
    /// The catalogue of these files (name, text); the order they come in does not matter. A broken
    /// level file keeps its place, so stored level indexes still point at the levels they meant:
    /// its index plays the next good level's content, or, past the last good one, a random level.
    /// </summary>
    public static LevelCatalog Read(IEnumerable<(string FileName, string Text)> files)
    {
        var problems = new List<(LogLevel Level, string Text)>();
        return Told(Read(files, problems), problems);
    }

    static LevelCatalog Read(IEnumerable<(string FileName, string Text)> files, List<(LogLevel Level, string Text)> problems)
    {
        var slots = new List<(string File, LevelDefinition? Level, string? Fault)>();
        var (minRandomLevel, playedLevelsSize) = (0, 0);
        var selectionFound = false;
        foreach (var (fileName, text) in files)
        {
            if (fileName == SelectionFile)
            {
                selectionFound = true;
                try { (minRandomLevel, playedLevelsSize) = LevelFileReader.ParseSelection(text); }
                catch (LevelFileException e) { problems.Add((LogLevel.Error, $"Level selection file \"{fileName}\" ignored: {e.Message}")); }
                continue;
            }
            try { slots.Add((fileName, LevelFileReader.ParseLevel(text, Path.GetFileNameWithoutExtension(fileName)), null)); }
            catch (LevelFileException e) { slots.Add((fileName, null, e.Message)); }
        }
        if (!selectionFound) problems.Add((LogLevel.Warning, $"No level selection file \"{SelectionFile}\"; random levels are drawn from the whole list with no history"));
        slots.Sort((a, b) => string.CompareOrdinal(a.File, b.File));
        return new LevelCatalog(FillBrokenPlaces(slots, problems), minRandomLevel, playedLevelsSize);
    }

    /// <summary>Logs the problems met while reading, in the order they were met.</summary>
    public static LevelCatalog Told(LevelCatalog catalog, List<(LogLevel Level, string Text)> problems)
    {
        foreach (var (level, text) in problems)
            if (level == LogLevel.Error) Log.Error(text);
            else Log.Warning(text);
        return catalog;
    }

    /// <summary>The levels in play order, each broken file's place taken by the next good level; places past the last good one are left to the random choice.</summary>
    static List<LevelDefinition> FillBrokenPlaces(List<(string File, LevelDefinition? Level, string? Fault)> slots, List<(LogLevel Level, string Text)> problems)
    {
        var levels = new List<LevelDefinition>();
        for (var i = 0; i < slots.Count; i++)
        {
            var (file, level, fault) = slots[i];
            if (level is not null)
            {
                levels.Add(level);
                continue;
            }
            var next = slots.Skip(i + 1).Select(s => s.Level).FirstOrDefault(l => l is not null);
            problems.Add((LogLevel.Error, $"Level file \"{file}\" skipped: {fault}; its place, level {i + 1}, plays " + (next is null ? "a random level" : $"\"{next.Name}\"")));
            if (next is not null) levels.Add(next);
        }
        return levels;
    }

    /// <summary>The level assets, in play order; <paramref name="contentTemplate"/> is how the board builds a level's content.</summary>
    public CustomLevel[] CreateLevels(Func<LevelDefinition, Template> contentTemplate)
    {
        var created = new CustomLevel[Levels.Count];
        for (var i = 0; i < created.Length; i++) created[i] = new CustomLevel(contentTemplate(Levels[i]));
        return created;
    }

    /// <summary>Authors the level manager with these levels and this selection.</summary>
    public void Author(LevelManager manager, Func<LevelDefinition, Template> contentTemplate)
    {
        manager._customLevels = CreateLevels(contentTemplate);
        manager._minRandomLevel = MinRandomLevel;
        manager._playedLevelsSize = PlayedLevelsSize;
    }
}
