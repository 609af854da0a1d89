using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

/// <summary>
/// The runtime's object allocation samples, each with the stack that allocated, summed by site:
/// the type and the innermost frames. The runtime samples each type at a rate it lowers when the
/// type allocates fast, and every sample carries the bytes of the objects it stands for, so the
/// sums are the bytes allocated. Only samples of booked frames count (each frame's end is marked,
/// <see cref="BookingMarks"/>), and only those of the thread that marks: the game's.
/// </summary>
static class AllocationSites
{
    const int Depth = 6;
    const int Shown = 40;

    /// <summary>Prints the sites of the trace at <paramref name="path"/> by bytes, each as bytes per booked frame.</summary>
    public static void Print(string path, TextWriter output)
    {
        using var log = new TraceLog(TraceLog.CreateFromEventPipeDataFile(path));
        var sites = new Dictionary<string, long>();
        var owners = new Dictionary<string, long>();
        var types = new Dictionary<ulong, string>();
        var frame = new List<(string Site, string Owner, long Bytes)>();
        var game = -1;
        var booked = 0;
        long total = 0;
        var heaviest = new List<(int Frame, long Bytes, List<(string Site, string Owner, long Bytes)> Sites)>();
        foreach (var e in log.Events)
        {
            if (e.ProviderName == BookingMarks.Name)
            {
                game = e.ThreadID;
                if ((long)e.PayloadValue(0) == 1)
                {
                    booked++;
                    KeepHeaviest(heaviest, booked, (long)e.PayloadValue(1), frame);
                }
                else frame.Clear();
                foreach (var (site, owner, bytes) in frame)
                {
                    sites[site] = sites.GetValueOrDefault(site) + bytes;
                    owners[owner] = owners.GetValueOrDefault(owner) + bytes;
                    total += bytes;
                }
                frame.Clear();
            }
            if (e is GCBulkTypeTraceData named)
                for (var i = 0; i < named.Count; i++) types[named.Values(i).TypeID] = named.Values(i).TypeName;
            // Until the first mark names the game's thread, every thread's samples wait; they are dropped there.
            if ((game >= 0 && e.ThreadID != game) || e is not GCSampledObjectAllocationTraceData sample) continue;
            var stack = Frames(e.CallStack()).ToList();
            if (stack.Exists(f => f.StartsWith(nameof(AutoPlayer), StringComparison.Ordinal))) continue; // the built-in player's own, not booked
            var ours = stack.Find(f => !f.StartsWith("System.", StringComparison.Ordinal) && !f.StartsWith('?')) ?? "?";
            frame.Add((types.GetValueOrDefault(sample.TypeID, "?") + "\n      " + string.Join("\n      ", stack.Take(Depth)), ours, sample.TotalSizeForTypeSample));
        }
        var perFrame = Math.Max(booked, 1);
        output.WriteLine($"sampled bytes in {booked} booked frames: {total} ({total / (double)perFrame:0.0} a frame), by site (bytes a frame):");
        foreach (var (site, bytes) in sites.OrderByDescending(p => p.Value).Take(Shown)) output.WriteLine($"{bytes / (double)perFrame,8:0.0}  {site}");
        output.WriteLine("by the innermost method outside the runtime's libraries (bytes a frame):");
        foreach (var (owner, bytes) in owners.OrderByDescending(p => p.Value).Take(Shown)) output.WriteLine($"{bytes / (double)perFrame,8:0.0}  {owner}");
        foreach (var (number, bytes, frameSites) in heaviest)
        {
            output.WriteLine($"booked frame {number}, one of the {Heaviest} heaviest: {bytes} bytes, by sampled site:");
            foreach (var (site, _, siteBytes) in frameSites.OrderByDescending(s => s.Bytes).Take(Shown / 4)) output.WriteLine($"{siteBytes,8}  {site}");
        }
    }

    const int Heaviest = 5;

    /// <summary>Keeps the frames that allocated most, the heaviest first: a frame far above the mean is a cache filled or a pool missed.</summary>
    static void KeepHeaviest(List<(int Frame, long Bytes, List<(string Site, string Owner, long Bytes)> Sites)> heaviest, int number, long bytes, List<(string Site, string Owner, long Bytes)> frame)
    {
        if (heaviest.Count == Heaviest && heaviest[^1].Bytes >= bytes) return;
        heaviest.Add((number, bytes, [.. frame]));
        heaviest.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        if (heaviest.Count > Heaviest) heaviest.RemoveAt(Heaviest);
    }

    static IEnumerable<string> Frames(TraceCallStack? stack)
    {
        for (; stack is not null; stack = stack.Caller)
        {
            var method = stack.CodeAddress.FullMethodName;
            if (string.IsNullOrEmpty(method))
            {
                yield return "?" + stack.CodeAddress.ModuleName;
                continue;
            }
            var arguments = method.IndexOf('(');
            yield return arguments > 0 ? method[..arguments] : method;
        }
    }
}
