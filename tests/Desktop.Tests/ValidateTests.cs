/*
 * Runs the game's --validate option in a separate process and judges it by exit code and printed
 * text. The first test checks the content in the build folder; the second damages a copy in the
 * scratch folder, leaving the build's own content untouched for other tests.
 */
namespace Desktop.Tests;

/// <summary>--validate on the shipped content and on a copy broken in three places.</summary>
public sealed class ValidateTests : WindowFolder
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    static string Content => Path.Combine(Display.BuildFolder, "content");

    [Fact]
    public void The_shipped_content_passes()
    {
        var (code, output, error) = Display.RunWithoutWindow("Brimful.dll", ["--validate"], Timeout);

        Assert.True(code == 0, output + error);
        Assert.StartsWith("validate: no problems", output);
    }

    [Fact]
    public void A_copy_with_a_broken_level_sheet_and_tuning_value_prints_three_problems_with_file_and_line()
    {
        var copy = PathOf("content");
        CopyFolder(Content, copy);
        // Three different kinds of mistake: text where a number belongs, a placeholder with the
        // wrong index, and a negative count.
        Edit(Path.Combine(copy, "levels", "level05.json"), "\"cells\": 8,", "\"cells\": \"eight\",");
        Edit(Path.Combine(copy, "Localization", "Play.tsv"), "LevelFormat\tLevel {0}", "LevelFormat\tLevel {1}");
        Edit(Path.Combine(copy, "board", "tuning.json"), "\"currentLineStartCount\": 4", "\"currentLineStartCount\": -4");

        var (code, output, _) = Display.RunWithoutWindow("Brimful.dll", ["--validate", copy], Timeout);

        Assert.Equal(1, code);
        // Without the trim the final newline would add an empty fifth entry. Three problems and
        // the closing summary make four lines, and their order is checked too.
        var lines = output.TrimEnd().Split('\n');
        Assert.Equal(4, lines.Length);
        Assert.Matches("level05.json.*line 10", lines[0]);
        Assert.Matches("Localization/Play.tsv, line 2.*LevelFormat", lines[1]);
        Assert.Matches("tuning.json, line \\d+.*currentLineStartCount", lines[2]);
        Assert.Equal($"validate: 3 problems in \"{copy}\"", lines[3]);
    }

    static void Edit(string file, string from, string to)
    {
        var text = File.ReadAllText(file);
        // Replace returns the text unchanged when nothing matches, so this stops the test at the
        // edit itself if the shipped content has been reworded.
        Assert.Contains(from, text);
        File.WriteAllText(file, text.Replace(from, to));
    }

    static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Needed when the source has no subfolders; otherwise the root already exists and the call
        // does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
