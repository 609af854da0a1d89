namespace Engine.Feedback;

/// <summary>Shows or hides an object (the player's own when no target is set).</summary>
public sealed class SetActiveEffect : FeedbackEffect
{
    public SceneObject? Target { get; set; }
    public bool Active { get; set; } = true;

    protected override void OnPlay() => Apply();

    protected override void OnSkipToEnd() => Apply();

    void Apply()
    {
        var target = Target ?? Owner;
        if (!target.IsDestroyed) target.SetActive(Active);
    }
}

/// <summary>Holds back the effects after it.</summary>
public sealed class PauseEffect : FeedbackEffect
{
    public float Seconds { get; set; }

    protected override float Hold => Seconds;

    protected override void OnPlay() { }
}

/// <summary>Calls an action; skipping to the end calls it if it has not run yet.</summary>
public sealed class CallbackEffect : FeedbackEffect
{
    public required Action Action { get; init; }

    protected override void OnPlay() => Action();

    protected override void OnSkipToEnd()
    {
        if (!HasStarted) Action();
    }
}
