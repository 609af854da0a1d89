using Engine;

/// <summary>
/// Books the frames of a level in play past its first second with what they allocate: a frame
/// counts when it begins in settled play and ends still playing (the frame that ends a level
/// starts its summary and is left to the whole run's figure). A trace sees which frames are
/// booked through <see cref="BookingMarks"/>.
/// </summary>
public sealed class LevelFrames(GameClock clock) : IDisposable
{
    readonly LevelInPlay level = new(clock);
    bool settledAtBegin;

    public FrameAllocations Allocations { get; } = new();

    public void Begin()
    {
        settledAtBegin = level.IsSettled;
        Allocations.Begin();
    }

    public void End(long allocated)
    {
        var booked = settledAtBegin && level.IsPlaying;
        BookingMarks.Log.FrameEnd(booked ? 1 : 0, allocated);
        if (booked) Allocations.Book(allocated);
    }

    public void Dispose() => level.Dispose();
}
