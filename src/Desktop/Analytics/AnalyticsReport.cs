/*
 * Turns one or more event logs into a plain-text report on the given writer. Run picks the files,
 * streams their events through one EventLogReader into one AnalyticsSummary, closes the summary
 * and hands both to Print. Reader and summary are shared by the files, so line counts and sessions
 * carry over from the rotated log to the current one.
 */
using System.Globalization;

namespace Desktop.Analytics;

/// <summary>
/// --analytics-report: reads an event log (the one named, or the data folder's, rotated part
/// first) and prints what a designer asks of it. Never opens a window; broken lines are counted.
/// </summary>
public static class AnalyticsReport
{
    public static int Run(CommandLine options, TextWriter output)
    {
        var files = options.AnalyticsReportFile is { } file ? [file] : DataFolderLogs(Saves.Folder(options));
        // Only the data folder search can come up empty, since a named file always makes a list of
        // one.
        if (files.Count == 0)
        {
            output.WriteLine($"analytics report: no event log in {Saves.Folder(options)}");
            return 0;
        }
        var reader = new EventLogReader();
        var summary = new AnalyticsSummary();
        // Oldest file first: a level started or failed before the rotation may be finished or
        // revived after it.
        foreach (var f in files)
            foreach (var e in reader.Read(f)) summary.Add(e);
        // Must precede Print: a failure still waiting for a revive enters Failed and the mean
        // score only here.
        summary.Finish();
        Print(output, string.Join(", ", files), reader, summary);
        return 0;
    }

    /// <summary>
    /// The array order survives the filter, so the rotated, older log stays ahead of the current
    /// one.
    /// </summary>
    static List<string> DataFolderLogs(string folder) =>
        new[] { EventLogWriter.RotatedFileName, EventLogWriter.FileName }.Select(n => Path.Combine(folder, n)).Where(File.Exists).ToList();

    static void Print(TextWriter o, string files, EventLogReader reader, AnalyticsSummary s)
    {
        o.WriteLine(Invariant($"analytics report: {files}: lines={reader.Lines} broken_lines_skipped={reader.BrokenLines}"));
        o.WriteLine(Invariant($"sessions={s.Sessions} longest_daily_streak_days={s.LongestStreakDays}"));

        o.WriteLine();
        o.WriteLine("level  started  completed  failed  exited  revives_used  revives_declined  mean_score");
        // Level indexes are zero-based in the log, so index 0 prints as level 1; a level with no
        // ended attempt shows "-" as its mean.
        foreach (var (index, l) in s.Levels)
            o.WriteLine(Invariant($"{index + 1,5}  {l.Started,7}  {l.Completed,9}  {l.Failed,6}  {l.Exited,6}  {l.RevivesUsed,12}  {l.RevivesDeclined,16}  {(l.MeanScore is { } m ? m.ToString("0.0", CultureInfo.InvariantCulture) : "-"),10}"));
        var all = s.Levels.Values;
        o.WriteLine(Invariant($"total  {all.Sum(l => l.Started),7}  {all.Sum(l => l.Completed),9}  {all.Sum(l => l.Failed),6}  {all.Sum(l => l.Exited),6}  {all.Sum(l => l.RevivesUsed),12}  {all.Sum(l => l.RevivesDeclined),16}"));

        o.WriteLine();
        o.WriteLine("ad source         requested  watched  skipped  failed");
        foreach (var (source, a) in s.Ads)
            o.WriteLine(Invariant($"{source,-16}  {a.Requested,9}  {a.Watched,7}  {a.Skipped,7}  {a.Failed,6}"));

        o.WriteLine();
        var ratings = s.Ratings.Sum(r => r.Value);
        // The mean weighs each rating by its count: one 3 and two 5s give 13 / 3 = 4.33. Zero
        // ratings are caught first, as there is nothing to divide by.
        o.WriteLine(ratings == 0
            ? "ratings: none"
            : Invariant($"ratings: {ratings} ({string.Join(", ", s.Ratings.Select(r => $"{r.Key} stars x{r.Value}"))}), mean {s.Ratings.Sum(r => r.Key * r.Value) / (double)ratings:0.00}"));
        var unlocked = s.Unlocked.Sum(u => u.Value);
        o.WriteLine(Invariant($"collectibles unlocked: {unlocked}{(unlocked == 0 ? "" : $" ({string.Join(", ", s.Unlocked.Select(u => $"{u.Key} {u.Value}"))})")}"));
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
