
/// <summary>The level's score display.</summary>
public sealed class ScoreCounter : Counter
{
    protected override void Awake()
    {
        base.Awake();
        ScoreAdded.AddListener(OnScoreAdded);
        LevelStarted.AddListener(OnLevelStarted);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ScoreAdded.RemoveListener(OnScoreAdded);
        LevelStarted.RemoveListener(OnLevelStarted);
    }

    void OnScoreAdded(ScoreAdded e) => Set(e.TotalScore);

    void OnLevelStarted(LevelStarted e) => Initialize(0);
}
