using System.Diagnostics;
using System.Globalization;

namespace Desktop.Window;

/// <summary>
/// What the run costs besides time: seconds from process start to the first frame shown, the
/// most memory resident, the bytes the main thread allocates per frame and the collections of each
/// generation. Allocations and collections count from the end of the first second, once loading
/// and the first frame's caches are done, so they show what steady play costs.
/// </summary>
sealed class MemoryStats
{
    const int SettlingFrames = 60;

    readonly List<long> bytes = new(1 << 16);
    readonly int[] collectionsAtStart = new int[3];
    long allocatedBefore;
    double firstFrameSeconds;

    public void Begin() => allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Books the frame that just ended, the <paramref name="frame"/>th of the run.</summary>
    public void End(int frame)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (frame == 1) firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        if (frame == SettlingFrames)
            for (var g = 0; g < collectionsAtStart.Length; g++) collectionsAtStart[g] = GC.CollectionCount(g);
        if (frame > SettlingFrames) bytes.Add(allocated);
    }

    /// <summary>" first_frame_s=X peak_rss_mb=M alloc_bytes_per_frame=B alloc_bytes_p95=P gen0=N gen1=N gen2=N".</summary>
    public string Summary()
    {
        var sorted = bytes.Order().ToArray();
        var mean = sorted.Length == 0 ? 0 : sorted.Average();
        var p95 = sorted.Length == 0 ? 0 : sorted[(int)((sorted.Length - 1) * 0.95)];
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        var counted = sorted.Length > 0;
        int Collections(int g) => counted ? GC.CollectionCount(g) - collectionsAtStart[g] : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $" first_frame_s={firstFrameSeconds:0.000} peak_rss_mb={peak:0} alloc_bytes_per_frame={mean:0} alloc_bytes_p95={p95} gen0={Collections(0)} gen1={Collections(1)} gen2={Collections(2)}");
    }
}
