using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Desktop.Window;

/// <summary>The parts of a frame that are timed apart.</summary>
enum FramePart { Logic, Scene3D, Ui, Present }

/// <summary>
/// Wall-clock time of every frame, summarised as the median and the 95th percentile, and how the
/// frame time splits between the game logic, the 3D pass, the UI pass and presenting the frame;
/// then what start-up and memory cost (<see cref="MemoryStats"/>).
/// </summary>
sealed class FrameStats(GameClock clock) : IDisposable
{
    static readonly FramePart[] Parts = Enum.GetValues<FramePart>();
    static readonly string[] PartKeys = ["logic", "3d", "ui", "present"];

    readonly List<double> milliseconds = new(1 << 16);
    readonly MemoryStats memory = new(clock);
    readonly double[] partMilliseconds = new double[Parts.Length];
    long started;
    long lap;
    int slowFrames;

    public void Begin()
    {
        memory.Begin();
        started = lap = Stopwatch.GetTimestamp();
    }

    /// <summary>Books the time since the last lap (or the frame's start) to <paramref name="part"/>.</summary>
    public void Lap(FramePart part)
    {
        var now = Stopwatch.GetTimestamp();
        if (Count > 0) partMilliseconds[(int)part] += Stopwatch.GetElapsedTime(lap, now).TotalMilliseconds; // not the loading frame
        lap = now;
    }

    /// <summary>Counts a frame that brought more than one fixed step's time (the game caught up instead of showing every step).</summary>
    public void CountSlow(bool runningSlowly)
    {
        if (runningSlowly && Count > 0) slowFrames++;
    }

    /// <summary>The scene's steps of a frame, made once: its allocations are the game's.</summary>
    public Action Steps(Action frame) => () => memory.Steps(frame);

    /// <summary>A frame of the built-in player around <paramref name="frame"/> (made by <see cref="Steps"/>).</summary>
    public void Autoplay(AutoPlayer player, Action frame) => memory.Hand(player, frame);

    public void End()
    {
        Record(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        memory.End(Count);
    }

    public void Record(double frameMilliseconds) => milliseconds.Add(frameMilliseconds);

    public void RecordPart(FramePart part, double ms) => partMilliseconds[(int)part] += ms;

    public int Count => milliseconds.Count;

    /// <summary>
    /// "frames=N frame_ms_median=X frame_ms_p95=Y slow_frames=S", then each part's share of the frame time
    /// ("logic_share=0.12 ..."); the first frame, which loads everything, is left out of the times.
    /// </summary>
    public string Summary()
    {
        var times = milliseconds.Skip(1).Order().ToArray();
        var text = string.Create(CultureInfo.InvariantCulture, $"frames={Count} frame_ms_median={Percentile(times, 0.5):0.00} frame_ms_p95={Percentile(times, 0.95):0.00} slow_frames={slowFrames}");
        var total = times.Sum();
        if (total <= 0) return text;
        foreach (var part in Parts)
            text += string.Create(CultureInfo.InvariantCulture, $" {PartKeys[(int)part]}_share={partMilliseconds[(int)part] / total:0.00}");
        return text + memory.Summary();
    }

    public void Dispose() => memory.Dispose();

    static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var rank = p * (sorted.Length - 1);
        var low = (int)Math.Floor(rank);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }
}
