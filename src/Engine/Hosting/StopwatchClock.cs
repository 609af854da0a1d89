using System.Diagnostics;

namespace Engine.Hosting;

/// <summary>The wall clock, from when it was made.</summary>
public sealed class StopwatchClock : IClock
{
    readonly long started = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(started).TotalSeconds;
}
