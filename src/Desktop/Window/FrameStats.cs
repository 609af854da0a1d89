using System.Diagnostics;
using System.Globalization;

namespace Desktop.Window;

/// <summary>Wall-clock time of every frame, summarised as the median and the 95th percentile.</summary>
sealed class FrameStats
{
    readonly List<double> milliseconds = new(4096);
    long started;

    public void Begin() => started = Stopwatch.GetTimestamp();

    public void End() => Record(Stopwatch.GetElapsedTime(started).TotalMilliseconds);

    public void Record(double frameMilliseconds) => milliseconds.Add(frameMilliseconds);

    public int Count => milliseconds.Count;

    /// <summary>"frames=N frame_ms_median=X frame_ms_p95=Y"; the first frame, which loads everything, is left out of the times.</summary>
    public string Summary()
    {
        var times = milliseconds.Skip(1).Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"frames={Count} frame_ms_median={Percentile(times, 0.5):0.00} frame_ms_p95={Percentile(times, 0.95):0.00}");
    }

    static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var rank = p * (sorted.Length - 1);
        var low = (int)Math.Floor(rank);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }
}
