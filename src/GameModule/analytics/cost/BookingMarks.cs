using System.Diagnostics.Tracing;

/// <summary>Marks the end of every frame in a trace, booked or not, so its allocation samples can be cut to the booked frames.</summary>
[EventSource(Name = Name)]
public sealed class BookingMarks : EventSource
{
    public new const string Name = "Brimful-Booking";

    public static readonly BookingMarks Log = new();

    /// <summary>
    /// 1 when the frame that just ended is booked, else 0 (a number: a bool payload did not reach
    /// the trace), with the bytes it allocated as booked, exact where the trace's samples are estimates.
    /// </summary>
    [Event(1)]
    public void FrameEnd(long booked, long allocated)
    {
        if (IsEnabled()) WriteEvent(1, booked, allocated);
    }
}
