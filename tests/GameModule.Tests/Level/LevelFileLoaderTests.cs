/*
 * Checks the route from level files to a playable list: LevelFileReader.Parse turns one text into
 * a level or throws LevelFileException, and LevelFileLoader.Load runs over many resources, logs
 * the faulty ones and returns the rest. The order of play comes from the "index" member inside
 * each file, not from the file name. Faults are therefore tested at two depths, as an exception
 * message from the reader and as a logged line with the file name from the loader.
 */
using Engine;
using Engine.Content;

public class LevelFileLoaderTests
{
    const string Good = """
        {
          "index": 0,
          "name": "Good",
          "colors": ["Red", "Blue", "Red"],
          "bottles": [
            { "color": "Red", "cells": 6, "position": [2, 11.5, 0] },
            { "color": "Blue", "cells": 4, "position": [5, 11.5, -1] }
          ]
        }
        """;

    /// <summary>
    /// The first argument has no extension, yet the expected messages quote names such as
    /// "level_02.json", so the loader has to take them from the path.
    /// </summary>
    static TextResource File(string name, string text) => new(Path.GetFileNameWithoutExtension(name), Path.Combine("levels", name), text);

    /// <summary>
    /// Level(1) gives index 1, name "L1" and one Red bottle of 3 cells. Pass colors and bottles
    /// together when changing either, since each listed colour needs a bottle and each bottle a
    /// listed colour.
    /// </summary>
    static string Level(int index, string colors = "[\"Red\"]", string bottles = "[{ \"color\": \"Red\", \"cells\": 3, \"position\": [0, 0, 0] }]") =>
        $$"""{ "index": {{index}}, "name": "L{{index}}", "colors": {{colors}}, "bottles": {{bottles}} }""";

    [Fact]
    public void A_good_file_gives_its_colours_and_bottles_in_order()
    {
        var level = LevelFileReader.Parse(Good);

        Assert.Equal(0, level.Index);
        Assert.Equal("Good", level.Name);
        Assert.Equal(["Red", "Blue", "Red"], level.Colors);
        Assert.Equal(
            [new BottleDefinition("Red", 6, new(2, 11.5f, 0)), new BottleDefinition("Blue", 4, new(5, 11.5f, -1))],
            level.Bottles);
    }

    /// <summary>
    /// The good files around the broken one have indexes 0 and 1, so skipping it leaves no gap.
    /// Where a text has more than one problem, the first check wins: the text with index -1 also
    /// lacks "colors" and "bottles", but the index is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("{ \"index\": 0, ", "line 1: not valid JSON")]
    [InlineData("[1, 2]", "line 1: the file must be an object")]
    [InlineData("{ \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [] }", "the level has no \"index\"")]
    [InlineData("{ \"index\": -1, \"name\": \"x\" }", "\"index\" must be a whole number of at least 0, not -1")]
    [InlineData("{ \"index\": 1.5, \"name\": \"x\" }", "\"index\" must be a whole number of at least 0, not 1.5")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colours\": [] }", "unknown member \"colours\"")]
    [InlineData("{ \"index\": 0, \"name\": \"\", \"colors\": [] }", "\"name\" must be a non-empty text")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [], \"bottles\": [] }", "\"colors\" is empty")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"red\"], \"bottles\": [] }", "\"colors\": \"red\" is not a colour")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [] }", "\"bottles\" is empty")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 0, \"position\": [0, 0, 0] }] }", "bottle 1 \"cells\" must be a whole number of at least 1, not 0")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"position\": [0, 0] }] }", "bottle 1 \"position\" must be three numbers")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2 }] }", "bottle 1 has no \"position\"")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\", \"Blue\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"position\": [0, 0, 0] }] }", "lists Blue but no bottle is Blue")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"position\": [0, 0, 0] }, { \"color\": \"Blue\", \"cells\": 2, \"position\": [1, 0, 0] }] }", "the Blue bottle can never fill")]
    [InlineData("{ \"index\": 0, \"name\": \"x\", \"colors\": [\"Red\"], \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"position\": [0, 0, 0] }, { \"color\": \"Red\", \"cells\": 2, \"position\": [1, 0, 0] }] }", "bottle 2 is Red like an earlier bottle")]
    public void A_broken_file_is_reported_by_name_and_skipped_while_the_others_load(string broken, string fault)
    {
        using var log = Log.Capture();

        var levels = LevelFileLoader.Load([File("level_01.json", Level(0)), File("level_02.json", broken), File("level_03.json", Level(1))]);

        Assert.Equal([0, 1], levels.Select(l => l.Index));
        // One error per file, even for the texts that hold several faults.
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.StartsWith("Level file \"level_02.json\" skipped: line ", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void The_line_of_the_fault_is_named()
    {
        // Only the Blue bottle has 4 cells, so exactly one value turns from a number into text.
        var broken = Good.Replace("\"cells\": 4", "\"cells\": \"four\"");

        // Called directly, the reader throws and its message starts at the line number; the words
        // naming the skipped file are added by the loader.
        var fault = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(broken));

        Assert.StartsWith("line 7: bottle 2 \"cells\"", fault.Message);
    }

    [Fact]
    public void Levels_play_in_index_order_whatever_the_file_names()
    {
        // The names sort as a, b, c while the indexes run 2, 0, 1, so sorting by name would give
        // the wrong order. The Markdown resource must be passed over and not parsed as a level.
        var levels = LevelFileLoader.Load([File("a.json", Level(2)), File("b.json", Level(0)), File("c.json", Level(1)), File("notes.md", "not a level")]);

        Assert.Equal([0, 1, 2], levels.Select(l => l.Index));
    }

    [Fact]
    public void A_second_file_with_a_taken_index_is_skipped()
    {
        using var log = Log.Capture();

        // The second file is valid by itself and is Blue, so the colour of the surviving level
        // shows that the first file given keeps the index.
        var levels = LevelFileLoader.Load([File("a.json", Level(0)), File("b.json", Level(0, "[\"Blue\"]", "[{ \"color\": \"Blue\", \"cells\": 1, \"position\": [0, 0, 0] }]"))]);

        Assert.Equal("Red", Assert.Single(levels).Colors[0]);
        Assert.Equal("Level file \"b.json\" skipped: index 0 is already taken by \"a.json\"", Assert.Single(log.Texts(LogLevel.Error)));
    }

    /// <summary>
    /// Indexes 1 and 2 are both missing, but the gap gets a single warning that names the first of
    /// them. The level with index 3 lands at position 1, which the message counts from 1 as level
    /// 2.
    /// </summary>
    [Fact]
    public void A_gap_in_the_indexes_is_warned_about_once_and_the_later_levels_move_up()
    {
        using var log = Log.Capture();

        var levels = LevelFileLoader.Load([File("a.json", Level(0)), File("d.json", Level(3)), File("e.json", Level(4))]);

        // The levels keep the index written in their files; only their position in the list closes
        // up.
        Assert.Equal([0, 3, 4], levels.Select(l => l.Index));
        Assert.Equal("No level file has index 1; \"d.json\" (index 3) is played as level 2", Assert.Single(log.Texts(LogLevel.Warning)));
    }

    [Fact]
    public void The_shipped_levels_all_load()
    {
        using var log = Log.Capture();

        var levels = LevelFileLoader.LoadAll();

        Assert.True(levels.Count >= 2);
        // The shipped indexes must run 0, 1, 2 and so on without a gap, so that position and index
        // agree.
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.Index));
        Assert.Empty(log.Lines);
    }
}
