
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

    // A count-up shows every number on its way: their texts are made as the level is built, not in play.
    const int WarmedScores = 4095;

    void OnLevelStarted(LevelStarted e)
    {
        LocalizationManager.WarmNumbers(formatString, WarmedScores);
        Initialize(0);
    }
}
