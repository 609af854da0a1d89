using Engine;

/// <summary>The publisher's adapter: it hears each level start and finish and, for now, does nothing with them.</summary>
public sealed class QuenzaManager : Component
{
    protected override void Awake()
    {
        OnceLog.Info("QuenzaManager: no publisher service; level starts and finishes are not reported");
        LevelStartRequested.AddListener(OnLevelStartRequested);
        LevelFinished.AddListener(OnLevelFinished);
    }

    protected override void OnDestroy()
    {
        LevelStartRequested.RemoveListener(OnLevelStartRequested);
        LevelFinished.RemoveListener(OnLevelFinished);
    }

    void OnLevelStartRequested(LevelStartRequested e) { }

    void OnLevelFinished(LevelFinished e) { }
}
