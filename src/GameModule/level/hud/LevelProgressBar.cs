/// <summary>The level's progress towards its requirement.</summary>
public sealed class LevelProgressBar : ProgressBar
{
    public float requiredProgress;

    protected override void Awake()
    {
        base.Awake();
        LevelStarted.AddListener(OnLevelStarted);
        LevelProgressAdded.AddListener(OnLevelProgressAdded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelStarted.RemoveListener(OnLevelStarted);
        LevelProgressAdded.RemoveListener(OnLevelProgressAdded);
    }

    void OnLevelStarted(LevelStarted e)
    {
        requiredProgress = e.RequiredProgress;
        Initialize(0f);
    }

    void OnLevelProgressAdded(LevelProgressAdded e) => Set(e.TotalProgress / requiredProgress);
}
