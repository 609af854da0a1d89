using System.Globalization;
using System.Text;

namespace Desktop.Balance;

/// <summary>
/// The balance tool's report: per level the completion rate, mean turns, revives and mean score
/// of its runs, then the same per band of <see cref="BandSize"/> levels.
/// </summary>
public static class BalanceTable
{
    public const int BandSize = 5;

    public static string Format(IReadOnlyCollection<LevelRun> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("level   runs  completed  turns  revives  score");
        foreach (var level in runs.GroupBy(r => r.Level).OrderBy(g => g.Key))
            text.AppendLine(Row($"{level.Key + 1}", level.ToList()));
        text.AppendLine();
        text.AppendLine("band    runs  completed  turns  revives  score");
        foreach (var band in runs.GroupBy(r => r.Level / BandSize).OrderBy(g => g.Key))
        {
            var first = band.Key * BandSize + 1;
            var last = band.Max(r => r.Level) + 1;
            text.AppendLine(Row($"{first}-{last}", band.ToList()));
        }
        return text.ToString();
    }

    /// <summary>Completion over all runs; turns and score over the completed ones (a failed run's turns say little); revives per run.</summary>
    static string Row(string name, List<LevelRun> runs)
    {
        var completed = runs.Where(r => r.Completed).ToList();
        var rate = 100.0 * completed.Count / runs.Count;
        var turns = completed.Count == 0 ? 0 : completed.Average(r => r.Turns);
        var score = completed.Count == 0 ? 0 : completed.Average(r => r.Score);
        var revives = runs.Average(r => r.Revives);
        return string.Create(CultureInfo.InvariantCulture, $"{name,-6} {runs.Count,5} {rate,9:0}% {turns,6:0.0} {revives,8:0.00} {score,6:0}");
    }
}
