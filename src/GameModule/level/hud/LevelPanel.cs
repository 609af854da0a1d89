/// <summary>The level screen: shown while a level is played; the back key here leaves the level.</summary>
public sealed class LevelPanel : Panel
{
    protected override void Awake()
    {
        LevelStarted.AddListener(OnLevelStarted);
        ReviveUsed.AddListener(OnReviveUsed);
        LevelProgressAdded.AddListener(OnLevelProgressAdded);
        LevelFinished.AddListener(OnLevelFinished);
        EscapeClicked.AddListener(OnEscapeClicked);
    }

    protected override void OnDestroy()
    {
        LevelStarted.RemoveListener(OnLevelStarted);
        ReviveUsed.RemoveListener(OnReviveUsed);
        LevelProgressAdded.RemoveListener(OnLevelProgressAdded);
        LevelFinished.RemoveListener(OnLevelFinished);
        EscapeClicked.RemoveListener(OnEscapeClicked);
    }

    void OnLevelStarted(LevelStarted e) => Show(true);

    void OnReviveUsed(ReviveUsed e) => Show(true);

    void OnLevelProgressAdded(LevelProgressAdded e)
    {
        // Hides as soon as the total lands exactly on the requirement, without waiting for
        // LevelFinished.
        if (e.TotalProgress == e.RequiredProgress) Hide(true);
    }

    void OnLevelFinished(LevelFinished e) => Hide(true);

    public override void OnEscapeClicked(EscapeClicked e)
    {
        // The listener stays registered while the panel is hidden; without this test a back press
        // on another screen would end the level.
        if (!isShown) return;
        // LevelTransitionPanel lifts this pause again when it hides, after the Exited result below
        // has made it cover the board. That result also makes LevelManager bring the same level
        // back.
        new PauseToggled(true).Invoke();
        new LevelFinished(GameState.Default.Get<LevelIndexSavable>().Value, LevelResult.Exited, LevelOutcome.Instance?.Score ?? 0).Invoke();
    }
}
