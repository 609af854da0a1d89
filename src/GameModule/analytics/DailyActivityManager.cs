using System.Globalization;
using Engine;

/// <summary>
/// Once per start of the game scene, a frame in: tells whether this is the day's first session and
/// how many days in a row the game was played before today (0 on a streak's first day).
/// </summary>
public sealed class DailyActivityManager : Component
{
    public const string LastSessionKey = "LastSession";
    public const string ConsecutiveDaysCountKey = "ConsecutiveDaysCount";
    /// <summary>Month/day/year hours:minutes:seconds, invariant: "12/17/2026 16:04:05".</summary>
    public const string SessionFormat = "MM/dd/yyyy HH:mm:ss";
    const string NoSession = "01/01/0001 00:00:00";

    /// <summary>The local date and time now; tests put a clock of their own here.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    protected override void Start() => StartRoutine(Detect());

    IEnumerator<Wait> Detect()
    {
        yield return Wait.NextFrame;
        var count = ReadStreak();
        var lastSession = ReadLastSession();
        var today = now();

        bool first;
        if (lastSession.Date == today.Date) first = false;
        else
        {
            first = true;
            // A streak at the int limit stays there rather than wrapping negative.
            count = lastSession.Date.AddDays(1) == today.Date ? (count < int.MaxValue ? count + 1 : count) : 0;
        }
        new DailyActivityDetected(first, count).Invoke();

        Prefs.SetString(LastSessionKey, today.ToString(SessionFormat, CultureInfo.InvariantCulture));
        Prefs.SetInt(ConsecutiveDaysCountKey, count);
    }

    /// <summary>The stored streak; below 0 it is named in the log and read as 0.</summary>
    static int ReadStreak()
    {
        var stored = Prefs.GetInt(ConsecutiveDaysCountKey, 0);
        if (stored >= 0) return stored;
        Log.Warning($"daily activity: \"{ConsecutiveDaysCountKey}\" holds {stored}, below 0; read as 0");
        return 0;
    }

    /// <summary>The stored last session; an unreadable one or one after now counts as none, named in the log.</summary>
    DateTime ReadLastSession()
    {
        var text = Prefs.GetString(LastSessionKey, NoSession);
        if (!DateTime.TryParseExact(text, SessionFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
        {
            Log.Warning($"daily activity: \"{LastSessionKey}\" holds \"{text}\", which is not a date; counted as a first session");
            return DateTime.MinValue;
        }
        if (last > now())
        {
            Log.Warning($"daily activity: \"{LastSessionKey}\" is {text}, later than now; counted as a first session");
            return DateTime.MinValue;
        }
        return last;
    }
}
