using System.Globalization;

/// <summary>
/// The bytes a thread allocates in each booked frame and the collections of each generation that
/// happen while one runs, summarised as the mean, the 95th percentile and the counts.
/// </summary>
public sealed class FrameAllocations
{
    readonly List<long> bytes = new(1 << 16);
    readonly int[] collections = new int[3];
    readonly int[] atBegin = new int[3];

    public int Frames => bytes.Count;

    public double Mean => bytes.Count == 0 ? 0 : bytes.Average();

    /// <summary>Notes the collections so far, before a frame that may be booked.</summary>
    public void Begin()
    {
        for (var g = 0; g < atBegin.Length; g++) atBegin[g] = GC.CollectionCount(g);
    }

    /// <summary>Books the frame begun last, which allocated <paramref name="allocated"/> bytes.</summary>
    public void Book(long allocated)
    {
        bytes.Add(allocated);
        for (var g = 0; g < collections.Length; g++) collections[g] += GC.CollectionCount(g) - atBegin[g];
    }

    /// <summary>"{prefix}alloc_bytes_per_frame=B {prefix}alloc_bytes_p95=P {prefix}alloc_bytes_max=M {prefix}gen0=N {prefix}gen1=N {prefix}gen2=N".</summary>
    public string Summary(string prefix = "")
    {
        var sorted = bytes.Order().ToArray();
        long At(double q) => sorted.Length == 0 ? 0 : sorted[(int)((sorted.Length - 1) * q)];
        return string.Create(CultureInfo.InvariantCulture,
            $"{prefix}alloc_bytes_per_frame={Mean:0} {prefix}alloc_bytes_p95={At(0.95)} {prefix}alloc_bytes_max={At(1)} {prefix}gen0={collections[0]} {prefix}gen1={collections[1]} {prefix}gen2={collections[2]}");
    }
}
