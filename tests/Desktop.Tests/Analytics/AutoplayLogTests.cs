/*
 * Runs the built game through the dotnet host and checks the event log it leaves on disk. Start
 * launches a process, and Run waits for it to succeed and returns its output. Runs in a test share
 * one data folder, so the report run finds the log that the play run wrote there. Tally and Total
 * pull the numbers to compare out of the two outputs.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Desktop.Analytics;

namespace Desktop.Tests.Analytics;

/// <summary>The game as a separate process: headless autoplay runs that keep an event log, then the report on it.</summary>
public sealed class AutoplayLogTests : WindowFolder
{
    static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    static string Run(params string[] args)
    {
        using var process = Start(args);
        // Both streams are drained while the process runs; a full pipe nobody reads would block
        // it, and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the run did not end");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {errors.Result}");
        return output.Result;
    }

    /// <summary>
    /// The word boundary keeps a key from matching the tail of a longer one. A missing key leaves
    /// an empty group, so int.Parse throws and the test fails.
    /// </summary>
    int Tally(string output, string key) => int.Parse(Regex.Match(output, $@"^autoplay: .*\b{key}=(\d+)", RegexOptions.Multiline).Groups[1].Value);

    /// <summary>
    /// Columns count from 1, as group 0 is the whole match: 1 is starts, 2 completed, 3 failed.
    /// </summary>
    static int Total(string report, int column) =>
        int.Parse(Regex.Match(report, @"^total\s+(\d+)\s+(\d+)\s+(\d+)", RegexOptions.Multiline).Groups[column].Value);

    [Fact]
    public void The_report_of_an_autoplay_run_agrees_with_the_players_own_tally()
    {
        var autoplay = Run("--headless", "--autoplay", "20", "--seed", "1", "--data-dir", Folder);
        var report = Run("--analytics-report", "--data-dir", Folder);

        Assert.Equal(20, Tally(autoplay, "levels"));
        Assert.Equal(20, Total(report, 1));
        Assert.Equal(Tally(autoplay, "completed"), Total(report, 2));
        Assert.Equal(Tally(autoplay, "failed"), Total(report, 3));
        Assert.Contains("broken_lines_skipped=0", report);
        foreach (var line in File.ReadLines(PathOf(EventLogWriter.FileName))) JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void A_run_killed_mid_way_leaves_whole_lines_and_at_most_a_torn_last_one_which_the_report_skips()
    {
        using (var process = Start("--headless", "--autoplay", "200", "--seed", "2", "--data-dir", Folder))
        {
            var log = PathOf(EventLogWriter.FileName);
            // Waits for 4000 bytes of log so the kill lands after real writing, but for no longer
            // than 60 seconds.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < deadline && (!File.Exists(log) || new FileInfo(log).Length < 4000)) Thread.Sleep(50);
            process.Kill(); // SIGKILL: nothing is flushed on the way out
            // Kill does not wait for the process to end, and the log must have stopped growing
            // before it is read.
            process.WaitForExit();
        }

        // The last element is whatever follows the final newline: "a\nb\n" splits into "a", "b"
        // and "", while a torn ending leaves its fragment there.
        var lines = File.ReadAllText(PathOf(EventLogWriter.FileName)).Split('\n');
        Assert.True(lines.Length > 10, "the run wrote too little before it was killed");
        var whole = lines.Take(lines.Length - 1);
        foreach (var line in whole) JsonDocument.Parse(line).Dispose();

        var report = Run("--analytics-report", PathOf(EventLogWriter.FileName));
        var broken = lines[^1].Length == 0 ? 0 : 1;
        // One broken line is expected only for a torn fragment. An empty ending gives 0, and so
        // does a complete entry that lacks just its newline.
        Assert.Contains($"broken_lines_skipped={(IsJson(lines[^1]) ? 0 : broken)}", report);
    }

    [Fact]
    public void No_analytics_writes_no_log()
    {
        Run("--headless", "--frames", "90", "--no-analytics", "--data-dir", Folder);
        Assert.False(File.Exists(PathOf(EventLogWriter.FileName)));
        // The same run without the switch does write the event, which shows that 90 frames are
        // enough and the missing log above is due to the switch.
        Run("--headless", "--frames", "90", "--data-dir", Folder);
        Assert.Contains("\"DailyActivityDetected\"", File.ReadAllText(PathOf(EventLogWriter.FileName)));
    }

    static bool IsJson(string line)
    {
        try
        {
            JsonDocument.Parse(line).Dispose();
            return true;
        }
        catch (JsonException) { return false; }
    }
}
