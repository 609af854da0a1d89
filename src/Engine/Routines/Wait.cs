namespace Engine;

public enum WaitKind { NextFrame, Seconds, RealSeconds, Until, Routine, EndOfFrame }

/// <summary>What a routine waits for before it goes on. A struct, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, Routine? routine = null)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Other = routine;
    }

    public WaitKind Kind { get; }
    public float Duration { get; }
    public Func<bool>? Condition { get; }
    public Routine? Other { get; }

    public static Wait NextFrame => default;

    /// <summary>Game time (follows the time scale). A wait of 0 lasts until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real time (ignores the time scale).</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    public static Wait For(Routine routine) => new(WaitKind.Routine, routine: routine);

    /// <summary>Resumes after this frame's late updates.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
}
