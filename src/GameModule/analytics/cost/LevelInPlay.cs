using Engine;

/// <summary>
/// Whether a level is being played, and since when: from its start (or a revive, which plays on)
/// until a result names it. Cost figures are taken over this stretch, past its first second, which
/// builds the level and its first lines.
/// </summary>
public sealed class LevelInPlay : IDisposable
{
    const double SettlingSeconds = 1;

    readonly GameClock clock;
    double since = double.NaN;

    public LevelInPlay(GameClock clock)
    {
        this.clock = clock;
        LevelStarted.AddListener(OnPlay);
        ReviveUsed.AddListener(OnPlay);
        LevelFinished.AddListener(OnFinished);
    }

    public bool IsPlaying => !double.IsNaN(since);

    /// <summary>Played for more than the first second.</summary>
    public bool IsSettled => IsPlaying && clock.RealTime - since >= SettlingSeconds;

    void OnPlay<T>(T _) => since = clock.RealTime;

    void OnFinished(LevelFinished _) => since = double.NaN;

    public void Dispose()
    {
        LevelStarted.RemoveListener(OnPlay);
        ReviveUsed.RemoveListener(OnPlay);
        LevelFinished.RemoveListener(OnFinished);
    }
}
