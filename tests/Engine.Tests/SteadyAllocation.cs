namespace Engine.Tests;

/// <summary>
/// Bytes a piece of per-frame work allocates once warm. The runtime may allocate on our thread now and
/// then (a method moving up a compilation tier on a busy machine), so several windows are measured
/// and the least is kept: work that allocates does so in every window.
/// </summary>
public static class SteadyAllocation
{
    public static long Of(Action work, int repeats, int windows = 5)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < repeats; i++) work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
