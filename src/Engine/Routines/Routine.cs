/*
 * Holds one iterator with the wait it last yielded; the scheduler fills in the wait state and
 * advances the body until it ends or Stop disposes it.
 */
namespace Engine;

/// <summary>A running timed routine: a C# iterator owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Body { get; }
    internal Wait Current { get; set; }
    internal int WaitStartFrame { get; set; }
    internal double ResumeAt { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Body.Dispose();
    }

    /// <summary>
    /// No Dispose here: the body has already run to its end.
    /// </summary>
    internal void Finish() => IsRunning = false;
}
