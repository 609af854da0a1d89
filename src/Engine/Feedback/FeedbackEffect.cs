namespace Engine.Feedback;

/// <summary>
/// One effect of a <see cref="FeedbackPlayer"/>. A subclass starts its effect in <see cref="OnPlay"/>
/// and, if it lasts, says so through <see cref="IsRunning"/>, stops it in <see cref="OnStop"/> and
/// jumps to its final state in <see cref="OnSkipToEnd"/>.
/// </summary>
public abstract class FeedbackEffect
{
    FeedbackPlayer? player;
    bool scheduled;
    double startAt;

    /// <summary>Seconds after the play (and the pauses before this effect) until it starts.</summary>
    public float Delay { get; set; }

    protected FeedbackPlayer Player => player ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a feedback player");

    /// <summary>The player's own object, which effects act on unless told otherwise.</summary>
    protected SceneObject Owner => Player.Object;

    /// <summary>Whether this effect has started in the current play.</summary>
    protected bool HasStarted { get; private set; }

    /// <summary>Seconds the effects after this one wait, counted from this one's start.</summary>
    protected virtual float Hold => 0f;

    /// <summary>True while the effect started by <see cref="OnPlay"/> is still going.</summary>
    protected virtual bool IsRunning => false;

    protected abstract void OnPlay();

    /// <summary>Stops whatever this effect still has going, where it stands (also called for effects that never started).</summary>
    protected virtual void OnStop() { }

    /// <summary>Leaves the effect in its final state, whether or not it has started (see <see cref="HasStarted"/>).</summary>
    protected virtual void OnSkipToEnd() { }

    /// <summary>The play is over (ended, stopped or skipped to its end): let go of what the next play can make anew.</summary>
    protected virtual void OnIdle() { }

    internal float HoldSeconds => Hold;

    internal void Idle() => OnIdle();

    internal bool Busy => scheduled && (!HasStarted || IsRunning);

    internal bool IsDue(double elapsed) => scheduled && !HasStarted && startAt <= elapsed;

    internal void Attach(FeedbackPlayer owner)
    {
        if (player is not null && player != owner) throw new InvalidOperationException($"{GetType().Name} already belongs to another feedback player");
        player = owner;
    }

    internal void Schedule(double at)
    {
        scheduled = true;
        startAt = at;
        HasStarted = false;
    }

    internal void Begin()
    {
        HasStarted = true;
        OnPlay();
    }

    internal void Halt()
    {
        OnStop();
        scheduled = false;
    }

    internal void Finish()
    {
        if (!scheduled) return;
        OnSkipToEnd();
        HasStarted = true;
        scheduled = false;
    }
}
