/*
 * Checks the text of the analytics report against small event logs written by hand. Line and P
 * build the log entries as JSON. Report writes them to a file, runs the report through the real
 * command-line parser and returns what it printed. The tests then match totals, table rows and the
 * count of broken lines in that text, so a change to column order or wording in the report shows
 * up here.
 */
using Desktop.Analytics;

namespace Desktop.Tests.Analytics;

public sealed class AnalyticsReportTests : WindowFolder
{
    /// <summary>
    /// Values reach the JSON unescaped, so an argument holding a quote or backslash would break the
    /// line. The doubled braces print as single ones around the parameters, which makes "params":{}
    /// when none are given.
    /// </summary>
    static string Line(string session, string e, string parameters = "") =>
        $"{{\"time\":\"2026-12-17T16:04:05.000Z\",\"session\":\"{session}\",\"event\":\"{e}\",\"params\":{{{parameters}}}}}";

    static string P(string name, string value) => $"\"{name}\":\"{value}\"";

    /// <summary>
    /// Lines are joined without a final newline, so the last entry must count even when
    /// unterminated. Exit code 0 is expected for logs with broken lines too.
    /// </summary>
    string Report(params string[] lines)
    {
        var file = PathOf("log.jsonl");
        File.WriteAllText(file, string.Join("\n", lines));
        var output = new StringWriter();
        Assert.Equal(0, AnalyticsReport.Run(CommandLine.Parse(["--analytics-report", file]), output));
        return output.ToString();
    }

    [Fact]
    public void Levels_count_each_start_once_a_revived_failure_is_not_lost_and_a_declined_one_is()
    {
        var report = Report(
            Line("a", "DailyActivityDetected", P("ConsecutiveDaysCount", "2")),
            Line("a", "LevelStarted", P("LevelIndex", "0")),
            Line("a", "LevelStarted", P("LevelIndex", "0")),
            Line("a", "LevelFinished", $"{P("LevelIndex", "0")},{P("LevelResult", "Failed")},{P("TotalScore", "100")}"),
            Line("a", "ReviveUsed", P("LevelIndex", "0")),
            Line("a", "LevelFinished", $"{P("LevelIndex", "0")},{P("LevelResult", "Completed")},{P("TotalScore", "300")}"),
            Line("a", "LevelStarted", P("LevelIndex", "1")),
            Line("a", "LevelStarted", P("LevelIndex", "1")),
            Line("a", "LevelFinished", $"{P("LevelIndex", "1")},{P("LevelResult", "Failed")},{P("TotalScore", "50")}"),
            Line("a", "ReviveDeclined", P("LevelIndex", "1")),
            Line("b", "LevelStarted", P("LevelIndex", "1")),
            Line("b", "LevelFinished", $"{P("LevelIndex", "1")},{P("LevelResult", "Exited")},{P("TotalScore", "10")}"),
            Line("b", "DailyActivityDetected", P("ConsecutiveDaysCount", "0")));

        // The streak is the highest count plus one: counts of 2 and 0 give 3 days.
        Assert.Contains("sessions=2 longest_daily_streak_days=3", report);
        // LevelIndex 0 is shown as level 1. Its two starts in session a count once, and the revive
        // cancels the failure, whose score of 100 stays out of the mean: 300.0, not 200.0.
        Assert.Matches(@"\n\s+1\s+1\s+1\s+0\s+0\s+1\s+0\s+300\.0\n", report);
        // Level 2 has one start from each session. The declined revive lets the failure stand, and
        // the exited run's score counts as well: (50 + 10) / 2 = 30.0.
        Assert.Matches(@"\n\s+2\s+2\s+0\s+1\s+1\s+0\s+1\s+30\.0\n", report);
    }

    [Fact]
    public void Ads_are_counted_per_source_and_ratings_and_unlocks_are_summed()
    {
        var report = Report(
            Line("a", "AdRequested", $"{P("AdType", "Rewarded")},{P("SourceId", "Revive")}"),
            Line("a", "AdFinished", $"{P("AdType", "Rewarded")},{P("AdResult", "Watched")},{P("SourceId", "Revive")}"),
            Line("a", "AdFinished", $"{P("AdType", "Rewarded")},{P("AdResult", "Skipped")},{P("SourceId", "Revive")}"),
            Line("a", "AdRequested", $"{P("AdType", "Interstitial")},{P("SourceId", "LevelTransition")}"),
            Line("a", "AdFinished", $"{P("AdType", "Interstitial")},{P("AdResult", "NotReady")},{P("SourceId", "LevelTransition")}"),
            Line("a", "RatingSubmitted", P("Rating", "5")),
            Line("a", "RatingSubmitted", P("Rating", "2")),
            Line("a", "CollectibleUnlocked", $"{P("CollectibleId", "Ember")},{P("CollectibleType", "Currency")}"));

        // The first number is requests and the last is ads that were not ready; watched and
        // skipped lie between.
        Assert.Matches(@"LevelTransition\s+1\s+0\s+0\s+1\n", report);
        Assert.Matches(@"Revive\s+1\s+1\s+1\s+0\n", report);
        Assert.Contains("ratings: 2 (2 stars x1, 5 stars x1), mean 3.50", report);
        Assert.Contains("collectibles unlocked: 1 (Currency 1)", report);
    }

    [Theory]
    [InlineData("{\"time\":\"2026-12-17T16:04:05.000Z\",\"session\":\"a\",\"ev")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"session\":\"a\",\"event\":\"ReviveUsed\"}")]
    [InlineData("{\"session\":\"a\",\"event\":\"RatingSubmitted\",\"params\":{\"Rating\":5}}")]
    public void A_broken_line_is_counted_and_skipped_and_the_rest_still_counts(string broken)
    {
        // The broken line sits between two good ones, so reading has to resume after it. A rating
        // taken from the broken line would make the total 3.
        var report = Report(Line("a", "RatingSubmitted", P("Rating", "4")), broken, Line("a", "RatingSubmitted", P("Rating", "4")));
        Assert.Contains("lines=3 broken_lines_skipped=1", report);
        Assert.Contains("ratings: 2 (4 stars x2)", report);
    }

    [Fact]
    public void A_missing_log_file_is_refused_when_read()
    {
        // Parsing the arguments already throws, before a report is begun.
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(["--analytics-report", PathOf("none.jsonl")]));
        Assert.Contains("does not exist", e.Message);
        // The file is optional: an option that follows is not taken for its path, and the file
        // stays null.
        Assert.True(CommandLine.Parse(["--analytics-report", "--no-analytics"]) is { AnalyticsReport: true, AnalyticsReportFile: null, NoAnalytics: true });
    }
}
