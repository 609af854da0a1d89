using Engine;
using Engine.Content;
using Localization.Internal;

/// <summary>
/// Reads every content file the way the game does (level files, localisation sheets, settings
/// assets, the board tuning, the collection) and gathers every problem their readers name, each with its file and
/// line. The game and the check share one reader per kind, so they never disagree about a file.
/// </summary>
public static class ContentCheck
{
    /// <summary>The problems of the content below <paramref name="contentRoot"/>; empty when all is well.</summary>
    public static IReadOnlyList<string> Run(string contentRoot)
    {
        var previousRoot = Resources.ContentRoot;
        Resources.ContentRoot = contentRoot;
        using var log = Log.Capture();
        try
        {
            LevelCatalog.Load(Path.Combine(contentRoot, LevelCatalog.Folder));
            CheckFormats(LocalizationParser.ParseLanguages());
            SettingsAssets.ReadFolder(Path.Combine(contentRoot, SettingsAssets.Folder));
            BoardTuning.Load(Path.Combine(contentRoot, BoardTuning.FileName));
            CollectionContent.Read(Path.Combine(contentRoot, CollectionContent.Folder), out var collectionProblems);
            foreach (var problem in collectionProblems) Log.Warning(problem);
        }
        finally
        {
            Resources.ContentRoot = previousRoot;
        }
        return log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
    }

    /// <summary>A text the screens would fill with a value must be a format of one value.</summary>
    static void CheckFormats(Language[] languages)
    {
        foreach (var language in languages)
            foreach (var (key, text) in language.Terms)
                if (!LocalizationManager.IsFormat(text))
                    Log.Warning($"{language.Origins.GetValueOrDefault(key, LocalizationManager.ResourcesFolder)}: key \"{key}\" in {language.Name}: {LocalizationManager.NotAFormat(text)}");
    }
}
