/*
 * Runs DailyActivityManager under a clock set by the test and checks the event it publishes and
 * the values it stores. Each call of Start plays one session from creation to destruction.
 * Sessions within a test share the stored prefs, so each result depends on the calls before it.
 */
using Engine;

namespace GameModule.Tests.Analytics;

public sealed class DailyActivityTests : ServiceFixture
{
    static readonly DateTime Day = new(2026, 12, 17, 16, 4, 5);

    DailyActivityDetected Start(DateTime now)
    {
        var detected = Record<DailyActivityDetected>();
        var manager = Add<DailyActivityManager>(m => m.now = () => now);
        Step(2);
        // Removes the manager and steps once more, so that two sessions' managers do not run side
        // by side.
        Scene.Destroy(manager.Object);
        Step();
        return Assert.Single(detected);
    }

    [Fact]
    public void Sessions_across_days_count_the_streak_and_store_it_as_the_prefs_keys_say()
    {
        var first = Start(Day);
        Assert.Equal((true, 0), (first.IsFirstDailySession, first.ConsecutiveDaysCount));
        Assert.Equal("12/17/2026 16:04:05", Prefs.GetString("LastSession", ""));

        var again = Start(Day.AddHours(5));
        Assert.Equal((false, 0), (again.IsFirstDailySession, again.ConsecutiveDaysCount));

        // This is 06:04 on the 18th, nine hours after the session before it. The calendar day
        // decides, not 24 elapsed hours, so the streak grows to 1.
        Assert.Equal((true, 1), Pair(Start(Day.AddDays(1).AddHours(-10))));
        Assert.Equal((true, 2), Pair(Start(Day.AddDays(2))));
        Assert.Equal(2, Prefs.GetInt("ConsecutiveDaysCount", -1));
        Assert.Equal((false, 2), Pair(Start(Day.AddDays(2).AddMinutes(1))));

        // The last session was on the 19th and this one is on the 21st; the missed day sends the
        // streak back to 0.
        Assert.Equal((true, 0), Pair(Start(Day.AddDays(4))));
        Assert.Equal("12/21/2026 16:04:05", Prefs.GetString("LastSession", ""));
    }

    [Theory]
    [InlineData("12/30/2026 09:00:00", "later than now")]
    [InlineData("2026-12-16T10:00:00", "not a date")]
    [InlineData("", "not a date")]
    public void A_last_session_in_the_future_or_unreadable_counts_as_a_first_session_named_in_the_log(string stored, string named)
    {
        Prefs.SetString("LastSession", stored);
        // A streak of 6 is stored so that the expected 0 proves a reset and not just a missing
        // value.
        Prefs.SetInt("ConsecutiveDaysCount", 6);
        using var log = Log.Capture();

        Assert.Equal((true, 0), Pair(Start(Day)));
        Assert.Contains(log.Texts(LogLevel.Warning), t => t.Contains("\"LastSession\"") && t.Contains(named));
        Assert.Equal("12/17/2026 16:04:05", Prefs.GetString("LastSession", ""));
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_streak_out_of_range_is_named_and_read_as_the_nearest_valid_one(int stored, int next)
    {
        // The day before Day, so the stored streak is due to grow by one: -3 is read as 0 and
        // becomes 1, while int.MaxValue stays put instead of overflowing.
        Prefs.SetString("LastSession", "12/16/2026 10:00:00");
        Prefs.SetInt("ConsecutiveDaysCount", stored);
        using var log = Log.Capture();

        Assert.Equal((true, next), Pair(Start(Day)));
        Assert.Equal(next, Prefs.GetInt("ConsecutiveDaysCount", -1));
        // int.MaxValue is itself a valid streak, so a warning is expected for the negative one
        // alone.
        if (stored < 0) Assert.Contains(log.Texts(LogLevel.Warning), t => t.Contains("\"ConsecutiveDaysCount\"") && t.Contains("-3"));
    }

    static (bool, int) Pair(DailyActivityDetected e) => (e.IsFirstDailySession, e.ConsecutiveDaysCount);
}
