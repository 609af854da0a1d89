/*
 * Checks the analytics event log by what it leaves on disk: events go in through EventLogWriter,
 * and the lines are read back and parsed as JSON. Where a test uses File.ReadAllLines, the writer
 * is disposed first; the test on timing reads while the writer is still open, through ReadShared.
 * Files put in the folder before a writer opens play the part of earlier runs. The last test goes
 * through EventLogAnalytics and swaps the process-wide preference store, which it has to put back.
 */
using System.Text.Json;
using Desktop.Analytics;

namespace Desktop.Tests.Analytics;

public sealed class EventLogWriterTests : WindowFolder
{
    string LogFile => PathOf(EventLogWriter.FileName);

    /// <summary>
    /// Splits each pair at '=' and keeps the first two pieces, so "LevelIndex=4" gives LevelIndex
    /// with the text "4". Values here must hold no '=' themselves, and a key may appear once per
    /// call. No arguments give an empty dictionary.
    /// </summary>
    static Dictionary<string, string> Params(params string[] pairs) =>
        pairs.Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);

    [Fact]
    public void Each_event_is_one_json_line_with_time_session_event_and_its_text_parameters()
    {
        using (var writer = new EventLogWriter(Folder, "s1"))
        {
            writer.Add("LevelFinished", Params("LevelIndex=4", "LevelResult=Completed"));
            writer.Add("AdLureShown", Params("SourceId=say \"hi\"\n"));
        }

        var lines = File.ReadAllLines(LogFile);
        // The second event's value ends in a line break; written unescaped it would make a third
        // line here.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal("s1", root.GetProperty("session").GetString());
        Assert.Equal("LevelFinished", root.GetProperty("event").GetString());
        Assert.Equal("Completed", root.GetProperty("params").GetProperty("LevelResult").GetString());
        // RoundtripKind keeps the UTC kind carried by the text; a plain Parse would convert to
        // local time and fail the next check.
        var time = DateTime.Parse(root.GetProperty("time").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.InRange(DateTime.UtcNow - time, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("say \"hi\"\n", second.RootElement.GetProperty("params").GetProperty("SourceId").GetString());
    }

    [Fact]
    public void Lines_reach_the_file_within_a_second_without_closing_the_log()
    {
        using var writer = new EventLogWriter(Folder, "s1");
        writer.Add("ReviveUsed", Params());
        // Polls every 20 ms and stops at the first line found, so a quick writer does not cost the
        // whole second.
        var deadline = DateTime.UtcNow.AddSeconds(1);
        while (DateTime.UtcNow < deadline && ReadShared().Length == 0) Thread.Sleep(20);
        Assert.Single(ReadShared());
    }

    [Fact]
    public void A_torn_last_line_from_a_killed_run_is_left_alone_and_the_next_run_starts_on_a_new_line()
    {
        // The text ends without a line break, so a writer that merely appended would glue its
        // event to it and leave one line instead of two.
        File.WriteAllText(LogFile, "{\"time\":\"2026-01-01T00:00:00.000Z\",\"session\":\"old\",\"ev");
        using (var writer = new EventLogWriter(Folder, "s2")) writer.Add("ReviveDeclined", Params());

        var lines = File.ReadAllLines(LogFile);
        Assert.Equal(2, lines.Length);
        Assert.Equal("ReviveDeclined", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Past_its_size_limit_the_log_moves_to_the_rotated_file_and_a_new_one_starts()
    {
        File.WriteAllText(PathOf(EventLogWriter.RotatedFileName), "older\n");
        // The first run writes its lines whole, however its writer batches them; the second finds the file past the limit.
        using (var writer = new EventLogWriter(Folder, "s1"))
        {
            // The padding alone makes five lines over 1000 bytes, well past the 300 given to the
            // second writer.
            for (var i = 0; i < 5; i++) writer.Add("RatingSubmitted", Params($"Rating={i}", "Padding=" + new string('x', 200)));
        }
        using (var writer = new EventLogWriter(Folder, "s2", rotateBytes: 300)) writer.Add("ReviveUsed", Params());

        var rotated = File.ReadAllLines(PathOf(EventLogWriter.RotatedFileName));
        // Five and not six: the "older" line is gone, so rotating replaces the previous rotated
        // file instead of adding to it.
        Assert.Equal(5, rotated.Length);
        Assert.Equal("ReviveUsed", JsonDocument.Parse(Assert.Single(File.ReadAllLines(LogFile))).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_named_once_and_the_game_goes_on()
    {
        Directory.CreateDirectory(LogFile); // a folder where the file should be
        using var log = Engine.Log.Capture();
        using (var writer = new EventLogWriter(Folder, "s1"))
        {
            writer.Add("ReviveUsed", Params());
            // Leaves time for the first write to fail, so the second event meets a log already
            // known to be broken and must not warn again.
            Thread.Sleep(300);
            writer.Add("ReviveUsed", Params());
        }
        Assert.Single(log.Texts(Engine.LogLevel.Warning), t => t.Contains("could not be written"));
    }

    [Fact]
    public void With_the_analytics_setting_off_events_stay_out_of_the_log()
    {
        var previous = Engine.Storage.Preferences.Store;
        Engine.Storage.Preferences.Store = new Engine.Storage.MemoryPreferenceStore();
        Prefs.DeleteAll();
        try
        {
            using (var writer = new EventLogWriter(Folder, "s1"))
            {
                var service = new EventLogAnalytics(writer);
                service.LogEvent("Kept", Params());
                // Changed between two calls on the same service, so the setting has to be looked
                // at for each event, not once at construction.
                GameSettings.Default.Get<AnalyticsLogSavable>().Value = false;
                service.LogEvent("Dropped", Params());
            }
            Assert.Contains("\"Kept\"", Assert.Single(File.ReadAllLines(LogFile)));
        }
        finally
        {
            // Clears before the old store returns, so the deletion is not aimed at the store that
            // was there before the test.
            Prefs.DeleteAll();
            Engine.Storage.Preferences.Store = previous;
        }
    }

    string[] ReadShared()
    {
        if (!File.Exists(LogFile)) return [];
        // The writer still has the file open for writing, so this reader must allow sharing for
        // writes; File.ReadAllLines does not.
        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
