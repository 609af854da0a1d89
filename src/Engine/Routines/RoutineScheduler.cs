/*
 * Drives routines as iterators: Start runs a body at once up to its first yield, and Advance
 * records what it yielded as the wait to meet. Each Step looks either at end-of-frame waits or at
 * all the others, and advances those that are due. A routine stopped on its own stays in the list,
 * and in Count, until a Step ends and drops it.
 */
namespace Engine;

/// <summary>Steps every running routine once per frame, after the updates.</summary>
internal sealed class RoutineScheduler
{
    readonly GameClock clock;
    readonly List<Routine> running = new();

    public RoutineScheduler(GameClock clock) => this.clock = clock;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        // Added before its first advance, so a StopOwnedBy called from inside the body finds it.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopOwnedBy(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].Stop();
    }

    public void StopAll()
    {
        for (var i = 0; i < running.Count; i++) running[i].Stop();
        running.Clear();
    }

    public void Step(bool endOfFrame)
    {
        var count = running.Count; // routines started during this step wait for the next frame
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && (r.Current.Kind == WaitKind.EndOfFrame) == endOfFrame && IsDue(r)) Advance(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    bool IsDue(Routine r)
    {
        var w = r.Current;
        // An end-of-frame wait ends in the frame it began in; every other wait lasts at least a frame.
        if (w.Kind != WaitKind.EndOfFrame && clock.FrameCount <= r.WaitStartFrame) return false;
        // Other may have finished or been stopped. If it ends earlier in this same step, the
        // waiting routine can go on at once.
        return w.Kind switch
        {
            WaitKind.Seconds => clock.TimePrecise >= r.ResumeAt,
            WaitKind.RealSeconds => clock.RealTime >= r.ResumeAt,
            WaitKind.Until => w.Condition!(),
            WaitKind.Routine => !w.Other!.IsRunning,
            _ => true,
        };
    }

    void Advance(Routine r)
    {
        if (!r.Body.MoveNext())
        {
            r.Finish();
            return;
        }
        if (!r.IsRunning) return; // it stopped itself
        var w = r.Body.Current;
        r.Current = w;
        r.WaitStartFrame = clock.FrameCount;
        // Wait.Seconds(0.5f) yielded at game time 2.0 gives 2.5.
        r.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => clock.TimePrecise + w.Duration,
            WaitKind.RealSeconds => clock.RealTime + w.Duration,
            _ => 0,
        };
    }
}
