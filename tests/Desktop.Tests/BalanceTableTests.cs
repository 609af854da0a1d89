/*
 * Checks both ends of the balance report: LevelRun.FromOutput reads one play from the game's
 * printed lines, and BalanceTable.Format turns many plays into averaged rows. Levels count from 0
 * in LevelRun and from 1 in text, so index 2 goes with "level 3".
 */
using Desktop.Balance;

namespace Desktop.Tests;

public sealed class BalanceTableTests
{
    /// <summary>
    /// Revives come from the autoplay line, so the abandoned play, which has none, reads 0. Empty
    /// output gives an uncompleted play of zeros, not an exception.
    /// </summary>
    [Theory]
    [InlineData("level 3: completed turns=7 score=420 sim_seconds=20.1\nautoplay: levels=1 completed=1 failed=0 revived=1 turns=7", true, 7, 1, 420)]
    [InlineData("level 3: failed turns=12 score=90 sim_seconds=30.0\nautoplay: levels=1 completed=0 failed=1 revived=1 turns=12", false, 12, 1, 90)]
    [InlineData("level 3: abandoned turns=40 score=10 sim_seconds=180.0", false, 40, 0, 10)]
    [InlineData("", false, 0, 0, 0)]
    public void A_play_is_read_from_the_players_lines(string output, bool completed, int turns, int revives, int score) =>
        Assert.Equal(new LevelRun(2, completed, turns, revives, score), LevelRun.FromOutput(2, output));

    [Fact]
    public void The_table_has_a_row_per_level_then_per_band_of_five()
    {
        var runs = new List<LevelRun>();
        for (var level = 0; level < 7; level++)
        {
            runs.Add(new LevelRun(level, true, 4, 0, 300));
            // Levels 0 to 4 complete both plays, averaging (4 + 8) / 2 = 6 turns. Levels 5 and 6
            // fail this one, and their expected 4.0 turns and 300 score come from the completed
            // play alone, while revives still average over both: 0.50.
            runs.Add(new LevelRun(level, level < 5, 8, 1, 500));
        }

        var lines = BalanceTable.Format(runs).TrimEnd().Split('\n');

        // Level rows sit at 1 to 7 and the two bands at 10 and 11.
        Assert.Equal(7 + 1 + 2 + 2, lines.Length);
        Assert.Equal("1          2       100%    6.0     0.50    400", lines[1]);
        Assert.Equal("6          2        50%    4.0     0.50    300", lines[6]);
        Assert.Equal("1-5       10       100%    6.0     0.50    400", lines[10]);
        Assert.Equal("6-7        4        50%    4.0     0.50    300", lines[11]);
    }
}
