using System.Diagnostics.Tracing;

/// <summary>Marks when a level's frames start and stop being booked, so a trace's allocations can be cut to those frames.</summary>
[EventSource(Name = "Brimful-AllocBench")]
sealed class LevelMarks : EventSource
{
    public static readonly LevelMarks Log = new();

    /// <summary>1 when booking starts, 0 when it stops (an int: a bool payload did not reach the trace).</summary>
    [Event(1)]
    public void Booking(int on) => WriteEvent(1, on);
}
