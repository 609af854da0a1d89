using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Desktop.Window;

/// <summary>
/// What the run costs besides time: seconds from process start to the first frame shown, the most
/// memory resident, and the bytes the main thread allocates per frame with the collections of each
/// generation, twice: over the whole run after its first second (loading and the first frame's
/// caches done), and over the frames of levels in play past their first second. The built-in
/// player's own looking and moving is counted apart: a real hand costs the game nothing.
/// </summary>
sealed class MemoryStats(GameClock clock) : IDisposable
{
    const int SettlingFrames = 60;

    readonly FrameAllocations run = new();
    readonly LevelFrames level = new(clock);
    readonly FrameAllocations hand = new();
    long frameStart;
    long stepBytes;
    long handBytes;
    double firstFrameSeconds;

    static long Allocated => GC.GetAllocatedBytesForCurrentThread();

    public void Begin()
    {
        run.Begin();
        level.Begin();
        stepBytes = handBytes = 0;
        frameStart = Allocated;
    }

    /// <summary>Runs the scene's steps of this frame.</summary>
    public void Steps(Action frame)
    {
        var before = Allocated;
        frame();
        stepBytes += Allocated - before;
    }

    /// <summary>Runs a frame of the built-in player: its hand around <paramref name="frame"/>, the steps, whose bytes alone are the game's.</summary>
    public void Hand(AutoPlayer player, Action frame)
    {
        var before = Allocated;
        var stepsBefore = stepBytes;
        AutoplayFrames.Run(player, frame);
        handBytes += Allocated - before - (stepBytes - stepsBefore);
    }

    /// <summary>Books the frame that just ended, the <paramref name="frame"/>th of the run.</summary>
    public void End(int frame)
    {
        var allocated = Allocated - frameStart - handBytes;
        if (frame == 1) firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        level.End(allocated);
        if (frame <= SettlingFrames) return;
        run.Book(allocated);
        hand.Book(handBytes);
    }

    /// <summary>
    /// " first_frame_s=X peak_rss_mb=M alloc_bytes_per_frame=B alloc_bytes_p95=P alloc_bytes_max=M gen0=N gen1=N gen2=N
    /// level_frames=N level_alloc_bytes_per_frame=B ... level_gen2=N hand_alloc_bytes_per_frame=H".
    /// </summary>
    public string Summary()
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture,
            $" first_frame_s={firstFrameSeconds:0.000} peak_rss_mb={peak:0} {run.Summary()} level_frames={level.Allocations.Frames} {level.Allocations.Summary("level_")} hand_alloc_bytes_per_frame={hand.Mean:0}");
    }

    public void Dispose() => level.Dispose();
}
