/// <summary>The always-visible balance strip: shown on menus and result screens, hidden during play, never before the policy is accepted.</summary>
public sealed class CurrencyPanel : Panel
{
    protected override void Awake()
    {
        PolicyAccepted.AddListener(OnPolicyAccepted);
        LevelStarted.AddListener(OnLevelStarted);
        LevelFinished.AddListener(OnLevelFinished);
    }

    protected override void OnDestroy()
    {
        PolicyAccepted.RemoveListener(OnPolicyAccepted);
        LevelStarted.RemoveListener(OnLevelStarted);
        LevelFinished.RemoveListener(OnLevelFinished);
    }

    protected override void Start()
    {
        base.Start();
        TryShow();
    }

    public void TryShow()
    {
        if (GameSettings.Default.Get<PolicyAcceptedSavable>().Value) Show(false);
    }

    void OnPolicyAccepted(PolicyAccepted e) => Show(false);

    void OnLevelStarted(LevelStarted e) => Hide(false);

    void OnLevelFinished(LevelFinished e) => Show(false);
}
