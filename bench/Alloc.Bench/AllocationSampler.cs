using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

/// <summary>The runtime's allocation ticks (one each ~100 KB allocated), counted by the type that crossed the mark.</summary>
sealed class AllocationSampler : EventListener
{
    const long GcKeyword = 0x1;
    readonly ConcurrentDictionary<string, int> byType = new();

    /// <summary>Ticks are counted only while this is set: while a level is booked.</summary>
    public static volatile bool Counting;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null || !Counting) return;
        var name = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        byType.AddOrUpdate(name, 1, (_, c) => c + 1);
    }

    public void Print(TextWriter output)
    {
        foreach (var (type, count) in byType.OrderByDescending(p => p.Value).Take(40)) output.WriteLine($"{count,6}  {type}");
    }
}
