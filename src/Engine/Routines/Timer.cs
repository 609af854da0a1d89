/*
 * Keeps delayed and repeating calls in one list and runs those that are due on each Step, measured
 * on the game clock or the real one. Cancelling a timer only clears its flag; Step skips it and
 * removes it when the calls are done. One-shot timers made by StartOnce or Reserve move between
 * the list and a stack of spares, and are never in both, so a timer being reused has no pending
 * call.
 */
namespace Engine;

/// <summary>A delayed call or a repeating timer. Cancel stops it; it also ends with its owner.</summary>
public sealed class Timer
{
    internal Timer(Component? owner, Action action, double dueAt, float interval, bool realTime, bool reusable = false)
    {
        Reuse(owner, action, dueAt);
        Interval = interval;
        RealTime = realTime;
        Reusable = reusable;
    }

    public Component? Owner { get; private set; }
    public bool IsActive { get; private set; }
    public bool RealTime { get; }
    internal Action Action { get; private set; }
    /// <summary>
    /// On the clock that RealTime selects; the two times must not be mixed.
    /// </summary>
    internal double DueAt { get; set; }
    internal float Interval { get; }
    /// <summary>Handed to nobody: once done it waits in its queue for the next one-shot call.</summary>
    internal bool Reusable { get; }

    /// <summary>
    /// Sets up everything that differs between two uses; the interval and the clock stay as
    /// constructed, so spares serve only one-shot game-time calls.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Action))]
    internal void Reuse(Component? owner, Action action, double dueAt)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        IsActive = true;
    }

    public void Cancel() => IsActive = false;
}

internal sealed class TimerQueue
{
    readonly GameClock clock;
    readonly List<Timer> timers = new();
    readonly Stack<Timer> spare = new();

    public TimerQueue(GameClock clock) => this.clock = clock;

    public int Count => timers.Count;

    public Timer Start(Component? owner, Action action, float delay, float interval, bool realTime)
    {
        var now = realTime ? clock.RealTime : clock.TimePrecise;
        var timer = new Timer(owner, action, now + Math.Max(0f, delay), interval, realTime);
        timers.Add(timer);
        return timer;
    }

    /// <summary>A one-shot game-time call whose timer nobody keeps, on a spare timer when one waits.</summary>
    public void StartOnce(Component owner, Action action, float delay)
    {
        // A negative delay counts as 0, which makes the call due at the next Step.
        var dueAt = clock.TimePrecise + Math.Max(0f, delay);
        if (spare.TryPop(out var timer)) timer.Reuse(owner, action, dueAt);
        else timer = new Timer(owner, action, dueAt, 0f, realTime: false, reusable: true);
        timers.Add(timer);
    }

    /// <summary>Keeps <paramref name="count"/> spare one-shot timers, and room for as many running, so a busy moment makes none.</summary>
    public void Reserve(int count)
    {
        timers.EnsureCapacity(count);
        spare.EnsureCapacity(count);
        while (spare.Count < count)
        {
            var timer = new Timer(null, Idle, 0, 0f, realTime: false, reusable: true);
            // The constructor leaves a timer active, while a spare must be inactive until Reuse.
            timer.Cancel();
            spare.Push(timer);
        }
    }

    static void Idle() { }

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
        // Fixed before the loop, so a timer started by an action waits for the next Step, even
        // with a delay of 0.
        var count = timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = timers[i];
            var now = t.RealTime ? clock.RealTime : clock.TimePrecise;
            if (!t.IsActive || now < t.DueAt) continue;
            // Counts from the planned time, not from now, so late frames add no drift. With an
            // interval of 0.5, a call due at 1.0 but run at 1.7 is next due at 1.5 and runs again
            // on the next Step: one call per Step until it has caught up.
            if (t.Interval > 0) t.DueAt += t.Interval;
            else t.Cancel();
            t.Action();
        }
        // Closes the gaps in place and keeps the order: with A and C active and B done, C moves to
        // index 1 and the last slot is cut off. Only here do finished one-shots become spares,
        // after the calls, so no action can reuse a timer still listed.
        var kept = 0;
        for (var i = 0; i < timers.Count; i++)
        {
            var t = timers[i];
            if (t.IsActive) timers[kept++] = t;
            else if (t.Reusable) spare.Push(t);
        }
        timers.RemoveRange(kept, timers.Count - kept);
    }
}
