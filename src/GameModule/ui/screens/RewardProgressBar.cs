/// <summary>The reward meter wherever it is placed: follows the stored progress, and shakes while it is full.</summary>
public sealed class RewardProgressBar : ProgressBar
{
    public UIAnimation? shakeAnimation;

    public RewardProgressBar() => animationDuration = 0.5f;

    static int Progress => GameState.Default.Get<RewardProgressSavable>().Value;

    protected override void Awake()
    {
        base.Awake();
        SavableChanged.AddListener(OnSavableChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SavableChanged.RemoveListener(OnSavableChanged);
    }

    protected override void Start() => Initialize(Progress);

    void OnSavableChanged(SavableChanged e) => Set(Progress);

    protected override void OnAnimationFinished()
    {
        if (Progress == RewardProgressSavable.Full) shakeAnimation?.Play();
        else shakeAnimation?.Stop();
    }
}
