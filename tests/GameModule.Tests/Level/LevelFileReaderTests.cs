/*
 * Gives LevelFileReader.ParseLevel one text at a time and checks the line number that opens the
 * LevelFileException message. Lines count from 1 over the raw text, so comments, blank lines and
 * both kinds of line break have to be counted correctly. Syntax faults and faults of content share
 * the same "line N:" form.
 */
namespace GameModule.Tests.Level;

public class LevelFileReaderTests
{
    // Each problem names the line its value, member or item starts on, however the file is laid out.
    [Theory]
    [InlineData("{ \"colors\": [\"Red\"],\n  \"bottles\": 5 }", "line 2: \"bottles\" must be a list of bottles")]
    [InlineData("{\n  \"colors\": [\n    \"Red\",\n    \"Bleu\"\n  ],\n  \"bottles\": [] }", "line 4: \"colors\": \"Bleu\" is not a colour")]
    [InlineData("{\n  \"colors\": [\"Red\"],\n  \"bottles\": [\n  ]\n}", "line 3: \"bottles\" is empty")]
    [InlineData("// the first level\n{ \"colors\": [\"Red\"], /* a note */\n  \"size\": 3 }", "line 3: the level has an unknown member \"size\"")]
    [InlineData("{ \"colors\": [\"Red\"],\r\n  \"bottles\": [\r\n    { \"color\": \"Red\",\r\n      \"cells\": 2.0, \"x\": 0, \"y\": 0 } ] }", "line 4: bottle 1 \"cells\" must be a whole number from 1 to 200, not 2.0")]
    [InlineData("{ \"colors\": [\"Red\"],\n  \"bottles\": [\n    { \"color\": \"Red\",\n      \"cells\": 2, \"x\": 0 }\n  ] }", "line 3: bottle 1 has no \"y\"")]
    [InlineData("{ \"colors\": [\"Red\"],\n  \"bottles\": [\n    { \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": 0 },\n    { \"color\": \"Red\", \"cells\": 2, \"x\": 1, \"y\": 0 } ] }", "line 4: bottle 2 is Red like an earlier bottle")]
    [InlineData("{ \"colors\": [\"Red\", \"Blue\"],\n  \"bottles\": [{ \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": 0 }] }", "line 1: \"colors\" lists Blue but no bottle is Blue")]
    [InlineData("{ \"colors\": [\"Red\"],\n  \"bottles\": [\n    { \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": { \"at\": [1,\n 2] } } ] }", "line 3: bottle 1 \"y\" must be a number from 0 to 14, not {\"at\":[1,2]}")]
    [InlineData("{ \"colors\": [\"Red\"],\n  \"bottles\": [],\n  \"colors\": [\"Blue\"] }", "line 3: not valid JSON (")]
    [InlineData("{ \"colors\": [\"Red\"],\n  \"bottles\": [\n    { \"color\": \"Red\", \"cells\": 2, \"x\": 0, \"y\": 0,\n      \"x\": 1 } ] }", "line 4: not valid JSON (")]
    [InlineData("{ \"colors\": [\"Red\"],\n\n  \"bottles\": [ }", "line 3: not valid JSON (")]
    public void A_problem_names_the_line_it_starts_on(string json, string problem)
    {
        var e = Assert.Throws<LevelFileException>(() => LevelFileReader.ParseLevel(json, "level01"));

        // Only the start is compared, because the JSON cases stop at an open bracket and the
        // detail after it is left unchecked.
        Assert.StartsWith(problem, e.Message);
    }

    /// <summary>
    /// The text has a comment before the object and one inside a list, and trailing commas in an
    /// object and in two lists.
    /// </summary>
    [Fact]
    public void Comments_and_trailing_commas_are_read_past()
    {
        var level = LevelFileReader.ParseLevel("""
            // a level with notes
            {
              "colors": ["Red", /* more later */ ],
              "bottles": [{ "color": "Red", "cells": 3, "x": 0, "y": 0, }],
            }
            """, "level01");

        Assert.Equal(["Red"], level.Colors);
    }
}
