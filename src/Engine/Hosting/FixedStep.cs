namespace Engine.Hosting;

/// <summary>
/// Turns the real time between frames into whole fixed steps: the time a frame brings is banked,
/// and every full step in the bank is one step of the game. What is left waits for the next frame.
/// </summary>
public sealed class FixedStep
{
    /// <summary>The game's step: every rule and animation advances by exactly this much.</summary>
    public const float Seconds = 1f / 60f;

    /// <summary>
    /// At most this many steps catch up in one frame (a quarter second). A stall (a window drag, a
    /// breakpoint, a long collection) would otherwise owe seconds of steps at once; running them all
    /// makes the next frame late too, and the loop never catches up. The rest of a stall is dropped:
    /// the game pauses for it instead of jumping.
    /// </summary>
    public const int MostStepsPerFrame = 15;

    // A clock read as a difference of doubles lands a hair short of a whole step now and then;
    // without the slack a frame of exactly one step would sometimes run none and the next two.
    const double Slack = 1e-7;

    double banked;

    /// <summary>True while frames bring more than one step's time: the game catches up instead of showing each step.</summary>
    public bool IsRunningSlowly { get; private set; }

    /// <summary>Seconds of stalls that were dropped rather than caught up.</summary>
    public double DroppedSeconds { get; private set; }

    /// <summary>Banks <paramref name="elapsedSeconds"/> and returns how many steps to run now.</summary>
    public int Take(double elapsedSeconds)
    {
        if (!(elapsedSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(elapsedSeconds), "a frame cannot go back in time");
        banked += elapsedSeconds;
        var steps = (int)Math.Floor((banked + Slack) / Seconds);
        if (steps > MostStepsPerFrame)
        {
            steps = MostStepsPerFrame;
            DroppedSeconds += banked - steps * (double)Seconds;
            banked = 0;
        }
        else banked = Math.Max(0, banked - steps * (double)Seconds);
        IsRunningSlowly = steps > 1;
        return steps;
    }
}
