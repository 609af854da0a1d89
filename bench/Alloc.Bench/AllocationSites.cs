using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

/// <summary>
/// The runtime's allocation ticks (one each ~100 KB allocated) with the stack that crossed the
/// mark, recorded by an event session on this very process and counted by site: the type and the
/// innermost frames. Only ticks of booked frames count, cut by <see cref="LevelMarks"/>.
/// </summary>
sealed class AllocationSites : IDisposable
{
    const long GcKeyword = 0x1;
    const int Depth = 6;
    const int Shown = 40;

    readonly string path = Path.GetTempFileName();
    readonly EventPipeSession session;
    readonly Task recording;

    public AllocationSites()
    {
        var providers = new[]
        {
            new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Verbose, GcKeyword),
            new EventPipeProvider(LevelMarks.Log.Name, EventLevel.Informational),
        };
        session = new DiagnosticsClient(Environment.ProcessId).StartEventPipeSession(providers, requestRundown: true);
        recording = Task.Run(async () =>
        {
            await using var file = File.Create(path);
            await session.EventStream.CopyToAsync(file);
        });
    }

    public void Print(TextWriter output)
    {
        session.Stop();
        recording.Wait();
        using var log = new TraceLog(TraceLog.CreateFromEventPipeDataFile(path));
        var sites = new Dictionary<string, int>();
        var booking = false;
        var ticks = 0;
        foreach (var e in log.Events)
        {
            if (e.ProviderGuid == LevelMarks.Log.Guid) booking = !booking; // marks alternate, starting with on
            if (!booking || e is not GCAllocationTickTraceData tick) continue;
            var frames = Frames(e.CallStack()).ToList();
            // The session's own thread allocates too; a game frame runs under the frame loop.
            if (!frames.Exists(f => f.Contains("FrameLoop.Frame", StringComparison.Ordinal))) continue;
            var site = tick.TypeName + "\n      " + string.Join("\n      ", frames.Take(Depth));
            sites[site] = sites.GetValueOrDefault(site) + 1;
            ticks++;
        }
        output.WriteLine($"allocation ticks in booked frames: {ticks}, by site:");
        foreach (var (site, count) in sites.OrderByDescending(p => p.Value).Take(Shown)) output.WriteLine($"{count,5}  {site}");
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

    public void Dispose()
    {
        session.Dispose();
        File.Delete(path);
    }
}
