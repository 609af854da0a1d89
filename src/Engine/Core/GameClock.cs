namespace Engine;

/// <summary>
/// The scene's clocks. The host advances them once per frame with the unscaled step; game time
/// follows <see cref="TimeScale"/>, real time does not. Headless, "real" time is simulated too, so a
/// run can go faster than the wall clock.
/// </summary>
public sealed class GameClock
{
    double time, unscaledTime;

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)time;
    public float UnscaledTime => (float)unscaledTime;
    public double TimePrecise => time;
    public double RealTime => unscaledTime;
    public int FrameCount { get; private set; }

    internal void Advance(float unscaledStep)
    {
        if (unscaledStep < 0) throw new ArgumentOutOfRangeException(nameof(unscaledStep), "a frame cannot go back in time");
        UnscaledDeltaTime = unscaledStep;
        DeltaTime = unscaledStep * TimeScale;
        unscaledTime += unscaledStep;
        time += DeltaTime;
        FrameCount++;
    }
}
