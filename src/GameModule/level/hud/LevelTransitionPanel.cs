/// <summary>Covers the board while the next level's content replaces the old one, then uncovers it.</summary>
public sealed class LevelTransitionPanel : Panel
{
    protected override void Awake()
    {
        LevelSummaryFinished.AddListener(OnLevelSummaryFinished);
        ReviveDeclined.AddListener(OnReviveDeclined);
        LevelFinished.AddListener(OnLevelFinished);
    }

    protected override void OnDestroy()
    {
        LevelSummaryFinished.RemoveListener(OnLevelSummaryFinished);
        ReviveDeclined.RemoveListener(OnReviveDeclined);
        LevelFinished.RemoveListener(OnLevelFinished);
    }

    void OnLevelSummaryFinished(LevelSummaryFinished e) => Show(true);

    void OnReviveDeclined(ReviveDeclined e) => Show(true);

    void OnLevelFinished(LevelFinished e)
    {
        // Other results are covered later, on LevelSummaryFinished or ReviveDeclined.
        if (e.LevelResult == LevelResult.Exited) Show(true);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Raised before Hide, since LevelManager replaces the level's content on this event and
        // the board should still be covered.
        new LevelTransitionStarted().Invoke();
        Hide(true);
    }

    public override void OnHide()
    {
        base.OnHide();
        // A hide with no showing before it ends no transition, so it must neither lift a pause nor
        // announce a finish.
        if (!wasShown) return;
        new PauseToggled(false).Invoke();
        new LevelTransitionFinished().Invoke();
    }
}
