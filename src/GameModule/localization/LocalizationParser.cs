using Engine;
using Engine.Content;

namespace Localization.Internal;

/// <summary>
/// Reads the tab-separated sheets of the "Localization" folder. A header line names the languages
/// after its key column; every further line is a key and its text per language, in header order.
/// </summary>
public static class LocalizationParser
{
    public const string Separator = "\t";

    /// <summary>
    /// The languages of every sheet merged: only those that all sheets have, in the column order of
    /// the sheet with the greatest name; for a key in several sheets the smallest sheet name wins.
    /// </summary>
    public static Language[] ParseLanguages()
    {
        var sheets = Resources.LoadAllText(LocalizationManager.ResourcesFolder)
            .OrderByDescending(s => s.Name, StringComparer.CurrentCulture);
        Language[]? result = null;
        foreach (var sheet in sheets)
        {
            var source = $"{LocalizationManager.ResourcesFolder}/{Path.GetFileName(sheet.Path)}";
            var languages = ParseLanguages(sheet.Text, source);
            if (languages.Length == 0)
            {
                // Merging a sheet without languages would drop every language of the game.
                Log.Warning($"{source}: the sheet names no language; sheet skipped");
                continue;
            }
            if (result is null) result = languages;
            else
            {
                WarnAboutDroppedLanguages(result, languages, $"{source}, line {HeaderLine(sheet.Text)}");
                result = Merge(result, languages);
            }
        }
        return result ?? new[] { new Language("") };
    }

    /// <summary>
    /// One sheet; <paramref name="source"/> names it in warnings. A key met twice keeps its first
    /// texts; a line without a key or without texts, and a language column without a name, are
    /// reported and skipped.
    /// </summary>
    public static Language[] ParseLanguages(string text, string source)
    {
        var lines = text.Split('\n');
        Language?[]? columns = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var lineIndex = 0; lineIndex < lines.Length; lineIndex++)
        {
            if (string.IsNullOrWhiteSpace(lines[lineIndex])) continue;
            var cells = lines[lineIndex].Split(Separator);
            for (var c = 0; c < cells.Length; c++) cells[c] = cells[c].Trim();
            var lineNumber = lineIndex + 1;

            if (columns is null)
            {
                columns = ParseHeader(cells, source, lineNumber);
                continue;
            }

            var key = cells[0];
            if (key.Length == 0 || cells.Length == 1)
            {
                Log.Warning(key.Length == 0
                    ? $"{source}, line {lineNumber}: no term key in the first cell; line skipped"
                    : $"{source}, line {lineNumber}: key \"{key}\" has no tab-separated texts; line skipped");
                continue;
            }
            if (!seen.Add(key))
            {
                Log.Warning($"{source}, line {lineNumber}: key \"{key}\" occurs twice; its first texts are kept");
                continue;
            }
            var count = Math.Min(cells.Length - 1, columns.Length);
            if (count < columns.Length)
                Log.Warning($"{source}, line {lineNumber}: key \"{key}\" has texts for {count} of {columns.Length} languages; the others show the key");
            for (var c = 0; c < count; c++)
            {
                if (columns[c] is not { } language) continue;
                language.Terms.Add(key, ReplaceSpecial(cells[c + 1]));
                language.Origins[key] = $"{source}, line {lineNumber}";
            }
        }
        return columns is null ? Array.Empty<Language>() : columns.OfType<Language>().ToArray();
    }

    static Language?[] ParseHeader(string[] cells, string source, int lineNumber)
    {
        var columns = new Language?[cells.Length - 1];
        for (var c = 1; c < cells.Length; c++)
        {
            if (cells[c].Length > 0) columns[c - 1] = new Language(cells[c]);
            else Log.Warning($"{source}, line {lineNumber}: language column {c + 1} has no name; column skipped");
        }
        return columns;
    }

    /// <summary>The languages of <paramref name="first"/> that <paramref name="second"/> also has, with its texts copied over.</summary>
    public static Language[] Merge(Language[] first, Language[] second)
    {
        var kept = new List<Language>();
        foreach (var language in first)
        {
            var match = Array.Find(second, l => l.Name == language.Name);
            if (match is null) continue;
            foreach (var (key, text) in match.Terms) language.Terms[key] = text;
            foreach (var (key, origin) in match.Origins) language.Origins[key] = origin;
            kept.Add(language);
        }
        return kept.ToArray();
    }

    /// <summary>The one escape of the sheets: backslash and n become a line break.</summary>
    public static string ReplaceSpecial(string value) => value.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>The number of the sheet's first non-empty line, its header.</summary>
    static int HeaderLine(string text)
    {
        var lines = text.Split('\n');
        var index = Array.FindIndex(lines, l => !string.IsNullOrWhiteSpace(l));
        return index + 1;
    }

    static void WarnAboutDroppedLanguages(Language[] result, Language[] sheet, string source)
    {
        foreach (var language in result)
            if (Array.Find(sheet, l => l.Name == language.Name) is null)
                Log.Warning($"{source}: no column \"{language.Name}\"; that language is dropped from the game");
    }
}
