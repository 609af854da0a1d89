using Engine.Hosting;

namespace Desktop.Window;

/// <summary>
/// How fast the window's game time runs. Played by hand it follows the wall clock. Scripted runs
/// (--frames, a test script) take one fixed step per shown frame, so they show the same thing on any
/// machine; the built-in player takes its own steps per frame, faster than real time.
/// </summary>
sealed class WindowPace
{
    readonly ManualClock? manual;
    readonly int stepsPerFrame;

    WindowPace(IClock clock, int stepsPerFrame)
    {
        Clock = clock;
        manual = clock as ManualClock;
        this.stepsPerFrame = stepsPerFrame;
    }

    public IClock Clock { get; }

    /// <summary>True when the game follows the wall clock, so a frame that brings more than one step means the frames run slow.</summary>
    public bool FollowsWallClock => manual is null;

    public static WindowPace For(bool scripted, bool autoplay) =>
        autoplay ? new WindowPace(new ManualClock(), AutoplayFrames.StepsPerFrame)
        : scripted ? new WindowPace(new ManualClock(), 1)
        : new WindowPace(new StopwatchClock(), 0);

    /// <summary>Moves a scripted clock on by its frame; the wall clock moves by itself.</summary>
    public void NextFrame() => manual?.Advance(stepsPerFrame * (double)FixedStep.Seconds);
}
