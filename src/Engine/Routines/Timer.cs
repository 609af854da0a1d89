namespace Engine;

/// <summary>A delayed call or a repeating timer. Cancel stops it; it also ends with its owner.</summary>
public sealed class Timer
{
    internal Timer(Component? owner, Action action, double dueAt, float interval, bool realTime)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        Interval = interval;
        RealTime = realTime;
    }

    public Component? Owner { get; }
    public bool IsActive { get; private set; } = true;
    public bool RealTime { get; }
    internal Action Action { get; }
    internal double DueAt { get; set; }
    internal float Interval { get; }

    public void Cancel() => IsActive = false;
}

internal sealed class TimerQueue
{
    readonly GameClock clock;
    readonly List<Timer> timers = new();

    public TimerQueue(GameClock clock) => this.clock = clock;

    public int Count => timers.Count;

    public Timer Start(Component? owner, Action action, float delay, float interval, bool realTime)
    {
        var now = realTime ? clock.RealTime : clock.TimePrecise;
        var timer = new Timer(owner, action, now + Math.Max(0f, delay), interval, realTime);
        timers.Add(timer);
        return timer;
    }

    public void CancelOwnedBy(Component owner)
    {
        for (var i = 0; i < timers.Count; i++)
            if (timers[i].Owner == owner) timers[i].Cancel();
    }

    public void CancelAll()
    {
        for (var i = 0; i < timers.Count; i++) timers[i].Cancel();
        timers.Clear();
    }

    public void Step()
    {
        var count = timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = timers[i];
            var now = t.RealTime ? clock.RealTime : clock.TimePrecise;
            if (!t.IsActive || now < t.DueAt) continue;
            if (t.Interval > 0) t.DueAt += t.Interval;
            else t.Cancel();
            t.Action();
        }
        timers.RemoveAll(static t => !t.IsActive);
    }
}
