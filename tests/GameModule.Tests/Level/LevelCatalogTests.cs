/*
 * Feeds LevelCatalog.Read lists of file name and text pairs, and LevelCatalog.Load a folder path,
 * then checks both the catalogue that comes back and the lines logged on the way. A bad file
 * raises no exception here: its fault becomes one logged error, and its place goes to the next
 * good level or, with none after it, drops off the end of the list. Tests that look at reports
 * open Log.Capture before reading, because the messages are written during the read. The texts
 * built by Good, Level and Selection are valid, so a reported fault comes from the one text a test
 * has broken.
 */
using System.Numerics;
using Engine;

namespace GameModule.Tests.Level;

public class LevelCatalogTests
{
    const string Good = """
        {
          "colors": ["Red", "Blue", "Red"],
          "bottles": [
            { "color": "Red", "cells": 6, "x": 2.7, "y": 11.3 },
            { "color": "Blue", "cells": 4, "x": 4, "y": 11.3 }
          ]
        }
        """;

    /// <summary>
    /// Both numbers differ from the 0 used when no sound selection is found, so a test can tell a
    /// value that was read from the fallback.
    /// </summary>
    const string Selection = """{ "minRandomLevel": 1, "playedLevelsSize": 1 }""";

    /// <summary>
    /// The same colour goes into the list and the bottle, because a listed colour without a bottle,
    /// or a bottle whose colour is not listed, would make the level invalid.
    /// </summary>
    static string Level(string color = "Red") =>
        $$"""{ "colors": ["{{color}}"], "bottles": [{ "color": "{{color}}", "cells": 3, "x": 0, "y": 0 }] }""";

    static string Bottles(string colors, string bottles) => $$"""{ "colors": {{colors}}, "bottles": {{bottles}} }""";

    [Fact]
    public void A_good_file_gives_its_colours_and_bottles_in_order_and_is_named_after_its_file()
    {
        var catalog = LevelCatalog.Read([("level01.json", Good), ("levels.json", Selection)]);

        // Only one level comes back from two files: levels.json is taken as the selection and is
        // not parsed as a level.
        var level = Assert.Single(catalog.Levels);
        Assert.Equal("level01", level.Name);
        Assert.Equal(["Red", "Blue", "Red"], level.Colors);
        // The bottles are compared by value, and 2.7 and 11.3 must come out as exactly the floats
        // the literals give.
        Assert.Equal([new BottleDefinition("Red", 6, new Vector2(2.7f, 11.3f)), new BottleDefinition("Blue", 4, new Vector2(4, 11.3f))], level.Bottles);
        Assert.Equal((1, 1), (catalog.MinRandomLevel, catalog.PlayedLevelsSize));
    }

    /// <summary>
    /// Each broken text sits between two good files. Where a text has several problems, the
    /// expected one shows the order of checks: with "colors" as plain text and "bottles" empty, the
    /// colour fault is the one reported.
    /// </summary>
    [Theory]
    [InlineData("{ \"colors\": ", "line 1: not valid JSON")]
    [InlineData("[1, 2]", "line 1: the file must be an object")]
    [InlineData("{ \"colours\": [] }", "the level has an unknown member \"colours\"")]
    [InlineData("{ \"bottles\": [] }", "the level has no \"colors\"")]
    [InlineData("{ \"colors\": [], \"bottles\": [] }", "\"colors\" is empty")]
    [InlineData("{ \"colors\": \"Red\", \"bottles\": [] }", "\"colors\" must be a list of colour names")]
    [InlineData("{ \"colors\": [\"red\"], \"bottles\": [] }", "\"colors\": \"red\" is not a colour")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [] }", "\"bottles\" is empty")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 0, \"x\": 0, \"y\": 0 }] }", "bottle 1 \"cells\" must be a whole number from 1 to 200, not 0")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2.5, \"x\": 0, \"y\": 0 }] }", "bottle 1 \"cells\" must be a whole number from 1 to 200, not 2.5")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 1000000000, \"x\": 0, \"y\": 0 }] }", "bottle 1 \"cells\" must be a whole number from 1 to 200, not 1000000000")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 1e9, \"x\": 0, \"y\": 0 }] }", "bottle 1 \"cells\" must be a whole number from 1 to 200, not 1")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 40, \"y\": 0 }] }", "bottle 1 \"x\" must be a number from -0.5 to 7.5, not 40")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 1, \"y\": -3 }] }", "bottle 1 \"y\" must be a number from 0 to 14, not -3")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 0 }] }", "bottle 1 has no \"y\"")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": \"left\", \"y\": 0 }] }", "bottle 1 \"x\" must be a number from -0.5 to 7.5, not \"left\"")]
    [InlineData("{ \"colors\": [\"Red\", \"Blue\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": 0 }] }", "lists Blue but no bottle is Blue")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": 0 }, { \"color\": \"Blue\", \"cells\": 2, \"x\": 1, \"y\": 0 }] }", "the Blue bottle can never fill")]
    [InlineData("{ \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": 0 }, { \"color\": \"Red\", \"cells\": 2, \"x\": 1, \"y\": 0 }] }", "bottle 2 is Red like an earlier bottle")]
    public void A_broken_level_file_is_reported_by_name_and_line_and_its_place_plays_the_next_good_level(string broken, string fault)
    {
        using var log = Log.Capture();

        var catalog = LevelCatalog.Read([("level01.json", Level("Red")), ("level02.json", broken), ("level03.json", Level("Blue")), ("levels.json", Selection)]);

        // The third level stays the third: a stored index 2 still means level03.
        Assert.Equal(["level01", "level03", "level03"], catalog.Levels.Select(l => l.Name));
        // Single also proves that a file is given up at its first fault instead of logging one
        // error per problem.
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.StartsWith("Level file \"level02.json\" skipped: line ", error);
        // Contains lets an expected text stop early: for 1e9 it ends in "not 1", which matches
        // whether the number is printed as written or in full.
        Assert.Contains(fault, error);
        // Places in messages count from 1, so the broken file at index 1 is called level 2.
        Assert.EndsWith("its place, level 2, plays \"level03\"", error);
    }

    /// <summary>
    /// With no good level behind them, the broken files have nothing to borrow. The list ends after
    /// level01, so indexes 1 and 2 lie past its end, where the level manager picks at random.
    /// </summary>
    [Fact]
    public void Broken_files_after_the_last_good_one_leave_their_places_to_the_random_choice()
    {
        using var log = Log.Capture();

        var catalog = LevelCatalog.Read([("level01.json", Level()), ("level02.json", "{"), ("level03.json", "{"), ("levels.json", Selection)]);

        Assert.Equal(["level01"], catalog.Levels.Select(l => l.Name));
        Assert.All(log.Texts(LogLevel.Error), e => Assert.EndsWith("plays a random level", e));
        // Assert.All passes on an empty sequence, so this count is what proves that both files
        // were reported.
        Assert.Equal(2, log.Texts(LogLevel.Error).Count());
    }

    [Fact]
    public void The_line_of_the_fault_is_named()
    {
        using var log = Log.Capture();

        // Only the Blue bottle has 4 cells, so the replacement breaks bottle 2 and leaves the line
        // breaks as they were.
        LevelCatalog.Read([("level01.json", Good.Replace("\"cells\": 4", "\"cells\": \"four\"")), ("levels.json", Selection)]);

        Assert.StartsWith("Level file \"level01.json\" skipped: line 5: bottle 2 \"cells\"", Assert.Single(log.Texts(LogLevel.Error)));
    }

    [Fact]
    public void Levels_play_in_order_of_file_name()
    {
        // The files are handed over in reverse, so keeping the input order would fail the test.
        var catalog = LevelCatalog.Read([("level10.json", Level()), ("level02.json", Level()), ("level01.json", Level()), ("levels.json", Selection)]);

        Assert.Equal(["level01", "level02", "level10"], catalog.Levels.Select(l => l.Name));
    }

    /// <summary>
    /// A missing file is only a warning, while a present but faulty one is an error; both end in
    /// the same fallback. The selection is taken whole or not at all: in the second case
    /// "playedLevelsSize" is a valid 2, yet it comes back as 0 because "minRandomLevel" is -1.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Warning, "No level selection file \"levels.json\"")]
    [InlineData("{ \"minRandomLevel\": -1, \"playedLevelsSize\": 2 }", LogLevel.Error, "Level selection file \"levels.json\" ignored: line 1: \"minRandomLevel\" must be a whole number of at least 0, not -1")]
    [InlineData("{ \"minRandomLevel\": 1 }", LogLevel.Error, "Level selection file \"levels.json\" ignored: line 1: the selection has no \"playedLevelsSize\"")]
    public void Without_a_sound_selection_file_random_levels_come_from_the_whole_list_with_no_history(string? selection, LogLevel level, string report)
    {
        using var log = Log.Capture();
        List<(string, string)> files = [("level01.json", Level())];
        if (selection is not null) files.Add(("levels.json", selection));

        var catalog = LevelCatalog.Read(files);

        // Zero as the lowest random index opens the whole list, and a history size of zero
        // excludes no level from the draw.
        Assert.Equal((0, 0), (catalog.MinRandomLevel, catalog.PlayedLevelsSize));
        Assert.Single(catalog.Levels);
        Assert.StartsWith(report, Assert.Single(log.Lines).Text);
        Assert.Equal(level, log.Lines[0].Level);
    }

    [Fact]
    public void A_missing_folder_is_reported_and_gives_no_levels()
    {
        using var log = Log.Capture();

        // The test needs this folder to be absent from the temp directory, so nothing may create
        // one under that name.
        var catalog = LevelCatalog.Load(Path.Combine(Path.GetTempPath(), "no-such-level-folder"));

        Assert.Empty(catalog.Levels);
        Assert.Contains("no-such-level-folder\" is missing", Assert.Single(log.Texts(LogLevel.Error)));
    }

    [Fact]
    public void The_shipped_levels_all_load()
    {
        using var log = Log.Capture();

        // Reads the content folder beside the test assembly, so the level files must be copied
        // there by the build.
        var catalog = LevelCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelCatalog.Folder));

        Assert.True(catalog.Levels.Count >= 2);
        // Warnings count here too, so the shipped folder must also hold a sound levels.json, not
        // just sound levels.
        Assert.Empty(log.Lines);
    }
}
