using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Balance;

/// <summary>One play of one level by the casual player: how it ended, in turns, revives and score.</summary>
public sealed partial record LevelRun(int Level, bool Completed, int Turns, int Revives, int Score)
{
    /// <summary>
    /// The run of <paramref name="level"/> (zero-based) from the built-in player's output: its level
    /// line and its closing tally. A player that printed no level line did not finish one: a failure.
    /// </summary>
    public static LevelRun FromOutput(int level, string output)
    {
        var line = LevelLine().Match(output);
        var tally = Revived().Match(output);
        return new LevelRun(level,
            line.Success && line.Groups["result"].Value == "completed",
            line.Success ? Number(line.Groups["turns"]) : 0,
            tally.Success ? Number(tally.Groups[1]) : 0,
            line.Success ? Number(line.Groups["score"]) : 0);
    }

    static int Number(Group group) => int.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^level \d+: (?<result>[a-z ]+) turns=(?<turns>\d+) score=(?<score>\d+)", RegexOptions.Multiline)]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"^autoplay: .*\brevived=(\d+)", RegexOptions.Multiline)]
    private static partial Regex Revived();
}
