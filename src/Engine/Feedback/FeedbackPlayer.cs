namespace Engine.Feedback;

/// <summary>
/// An ordered list of small effects started by one <see cref="Play"/>. Each effect starts its
/// <see cref="FeedbackEffect.Delay"/> after the play, pushed back by every pause before it; effects
/// due at once start inside <see cref="Play"/>, later ones in the player's frame step (so a player
/// on an inactive object holds its later effects back).
/// </summary>
public sealed class FeedbackPlayer : Component
{
    readonly List<FeedbackEffect> effects = new();
    double elapsed, holdEnd;
    bool playing;
    int playCount; // tells an effect's callback that it started a new play, or stopped this one

    // Idle, a player has nothing to step: most of a scene's players wait for a play.
    public FeedbackPlayer() => SkipsUpdates = true;

    /// <summary>Runs the timeline and the effects' tweens on unscaled time.</summary>
    public bool IgnoreTimeScale { get; set; }

    public IReadOnlyList<FeedbackEffect> Effects => effects;

    /// <summary>True from <see cref="Play"/> until the last effect (and the last pause) has ended.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing) return false;
            if (elapsed < holdEnd) return true;
            for (var i = 0; i < effects.Count; i++) if (effects[i].Busy) return true;
            return false;
        }
    }

    /// <summary>Adds an effect at the end; it takes part from the next play on.</summary>
    public T Add<T>(T effect) where T : FeedbackEffect
    {
        effect.Attach(this);
        effects.Add(effect);
        return effect;
    }

    /// <summary>The first effect of a type, for the scene code that fills in its details.</summary>
    public T? Find<T>() where T : FeedbackEffect
    {
        for (var i = 0; i < effects.Count; i++) if (effects[i] is T found) return found;
        return null;
    }

    /// <summary>Starts every effect from the beginning; a play still running is overtaken.</summary>
    public void Play()
    {
        Schedule();
        Playing = true;
        StartDue();
    }

    /// <summary>Effects not yet started never start; running ones stop where they stand.</summary>
    public void Stop()
    {
        var play = ++playCount;
        Playing = false;
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Halt();
            if (play != playCount) return;
        }
        LetGo();
    }

    /// <summary>Puts every effect of the current play (or, when idle, of a new one) in its final state at once.</summary>
    public void SkipToEnd()
    {
        if (!playing) Schedule();
        var play = ++playCount;
        Playing = false;
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Finish();
            if (play != playCount) return;
        }
        LetGo();
    }

    protected internal override void Update()
    {
        if (!playing) return;
        elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        StartDue();
        if (IsPlaying) return;
        Playing = false;
        LetGo();
    }

    // Most players play now and then: between plays their effects hold nothing, so what one play
    // made (its tweens) serves whichever player plays next.
    void LetGo()
    {
        for (var i = 0; i < effects.Count; i++) effects[i].Idle();
    }

    protected internal override void OnDestroy() => Stop();

    bool Playing
    {
        set
        {
            playing = value;
            SkipsUpdates = !value;
        }
    }

    void Schedule()
    {
        ++playCount;
        elapsed = 0;
        holdEnd = 0;
        double offset = 0;
        for (var i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            var at = offset + e.Delay;
            e.Schedule(at);
            if (e.HoldSeconds > 0)
            {
                offset = at + e.HoldSeconds;
                holdEnd = Math.Max(holdEnd, offset);
            }
        }
    }

    void StartDue()
    {
        var play = playCount;
        var count = effects.Count;
        for (var i = 0; i < count; i++)
        {
            var e = effects[i];
            if (!e.IsDue(elapsed)) continue;
            e.Begin();
            if (play != playCount) return;
        }
    }
}
