/*
 * Checks how the board tuning file is read: a good file gives no complaint, and a bad value or
 * file is reported while the built-in tuning stays in force. Load writes each JSON text to a
 * temporary file and returns the tuning with the logged errors. A second class checks the shipped
 * levels in the same way, through the captured log.
 */
using Engine;

public class BoardTuningTests
{
    /// <summary>
    /// A null text writes no file, which gives the missing-file case; File.Delete accepts that too.
    /// The name is unique for each call, and its "board-" prefix lets a test see that an error
    /// names the file.
    /// </summary>
    static (BoardTuning Tuning, List<string> Errors) Load(string? json)
    {
        var path = Path.Combine(Path.GetTempPath(), $"board-{Guid.NewGuid():N}.json");
        if (json is not null) File.WriteAllText(path, json);
        try
        {
            using var log = Log.Capture();
            var tuning = BoardTuning.Load(path);
            return (tuning, log.Texts(LogLevel.Error).ToList());
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void The_shipped_file_loads_without_a_complaint()
    {
        using var log = Log.Capture();
        BoardTuning.Load(Path.Combine(AppContext.BaseDirectory, "content", BoardTuning.FileName));
        Assert.Empty(log.Texts(LogLevel.Error));
        Assert.Empty(log.Texts(LogLevel.Warning));
    }

    [Theory]
    [InlineData("""{ "block": { "fallDurationInSec": -1 } }""", "\"block.fallDurationInSec\" must be above 0")]
    [InlineData("""{ "block": { "movementEase": "Wobbly" } }""", "\"block.movementEase\" is not an ease")]
    [InlineData("""{ "grid": { "currentLineStartCount": "four" } }""", "\"grid.currentLineStartCount\" is not a number")]
    [InlineData("""{ "tutorial": { "lineSettings1": [1, 2] } }""", "\"tutorial.lineSettings1\" is not a list of 3 numbers")]
    [InlineData("""{ "block": { "isWobbling": 1 } }""", "\"block.isWobbling\" is not true or false")]
    [InlineData("""{ "tutorial": { "lineSettings1": [5, 4, 2] } }""", "\"tutorial.lineSettings1\" runs off the board's 8 columns")]
    public void A_bad_value_is_named_with_the_file_and_the_built_in_value_stays(string json, string complaint)
    {
        // Each text has one bad value. All five settings are compared with a fresh BoardTuning, so
        // the bad one must fall back and the others must stay untouched.
        var (tuning, errors) = Load(json);
        var builtIn = new BoardTuning();
        Assert.Contains(errors, e => e.Contains(complaint) && e.Contains("board-"));
        Assert.Equal(builtIn.FallDurationInSec, tuning.FallDurationInSec);
        Assert.Equal(builtIn.MovementEase, tuning.MovementEase);
        Assert.Equal(builtIn.CurrentLineStartCount, tuning.CurrentLineStartCount);
        Assert.Equal(builtIn.Tutorial.lineSettings1, tuning.Tutorial.lineSettings1);
        Assert.Equal(builtIn.IsWobbling, tuning.IsWobbling);
    }

    [Theory]
    [InlineData("{\n  \"block\": {\n    \"fallDurationInSec\":\n      -1 } }", 4)]
    [InlineData("// later wins\n{ \"block\": { \"fallDurationInSec\": 0.1 },\n  \"block\": { \"fallDurationInSec\": -1 } }", 3)]
    public void A_bad_value_is_named_with_the_line_it_starts_on(string json, int line) =>
        Assert.Contains(Load(json).Errors, e => e.Contains($", line {line}: \"block.fallDurationInSec\" must be above 0"));

    /// <summary>
    /// The array "[1, 2]" is well-formed JSON, but its root is not an object, so it gets the same
    /// complaint as broken text.
    /// </summary>
    [Theory]
    [InlineData(null, "board tuning file is missing")]
    [InlineData("{ not json", "board tuning is not valid JSON")]
    [InlineData("[1, 2]", "board tuning is not valid JSON")]
    public void A_missing_or_broken_file_is_reported_and_the_board_keeps_its_built_in_tuning(string? json, string complaint)
    {
        var (tuning, errors) = Load(json);
        Assert.Contains(errors, e => e.Contains(complaint));
        Assert.Equal(new BoardTuning().JumpDurationInSec, tuning.JumpDurationInSec);
    }
}

/// <summary>
/// Loads the level folder that ships with the game and checks that it is complete and consistent.
/// </summary>
public class ShippedLevelTests
{
    [Fact]
    public void Every_shipped_level_loads_and_each_colour_has_its_bottle()
    {
        using var log = Log.Capture();
        var catalog = LevelCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelCatalog.Folder));
        Assert.Empty(log.Texts(LogLevel.Error));
        Assert.Equal(32, catalog.Levels.Count);
        // Only the level's colours go through Distinct, so a second bottle of the same colour
        // fails just as a missing one does.
        foreach (var level in catalog.Levels)
            Assert.Equal(level.Colors.Distinct().Order(), level.Bottles.Select(b => b.Color).Order());
    }
}
