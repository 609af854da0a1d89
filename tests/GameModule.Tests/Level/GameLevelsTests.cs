/*
 * Tests the early read of the level files: GameLevels.StartLoading begins it and Load hands it
 * over. Each test folder gets levels of one colour, so the colour of a loaded level shows which
 * folder it came from. Resources.ContentRoot is process-wide and is put back at the end.
 */
using Engine;
using Engine.Content;

namespace GameModule.Tests.Level;

public class GameLevelsTests : IDisposable
{
    const string Selection = """{ "minRandomLevel": 1, "playedLevelsSize": 1 }""";

    readonly string root = Directory.CreateTempSubdirectory("brimful-levels-").FullName;

    string ContentWith(string name, params (string File, string Text)[] files)
    {
        var content = Path.Combine(root, name);
        Directory.CreateDirectory(Path.Combine(content, LevelCatalog.Folder));
        foreach (var (file, text) in files) File.WriteAllText(Path.Combine(content, LevelCatalog.Folder, file), text);
        return content;
    }

    static string Level(string color) =>
        $$"""{ "colors": ["{{color}}"], "bottles": [{ "color": "{{color}}", "cells": 3, "x": 0, "y": 0 }] }""";

    [Fact]
    public void The_early_read_is_taken_once_with_its_problems_told_and_never_for_another_folder()
    {
        var original = Resources.ContentRoot;
        try
        {
            Resources.ContentRoot = ContentWith("early", ("level01.json", Level("Red")), ("level02.json", "{"), ("levels.json", Selection));
            GameLevels.StartLoading();
            // The capture opens after StartLoading, so the skipped file's error has to be logged
            // during Load to be found.
            using (var log = Log.Capture())
            {
                var early = GameLevels.Load();
                Assert.Equal(["Red"], early.Levels.Select(l => l.Colors[0]).Distinct());
                Assert.Contains(log.Texts(LogLevel.Error), t => t.Contains("\"level02.json\" skipped"));
            }

            // This read starts on the "early" folder and the root moves before Load, so its red
            // level must be thrown away.
            GameLevels.StartLoading();
            Resources.ContentRoot = ContentWith("moved", ("level01.json", Level("Blue")), ("levels.json", Selection));
            Assert.Equal("Blue", Assert.Single(GameLevels.Load().Levels).Colors[0]);
            Assert.Equal("Blue", Assert.Single(GameLevels.Load().Levels).Colors[0]); // read afresh, nothing left over
        }
        finally
        {
            Resources.ContentRoot = original;
        }
    }

    /// <summary>
    /// Runs after the test has restored the content root, so the root no longer points into the
    /// deleted folder.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);
}
