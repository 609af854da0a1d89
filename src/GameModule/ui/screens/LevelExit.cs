/// <summary>
/// What the home and restart buttons do: outside a level they lead home; in a level they abandon
/// it (unless the board is locked) so that the same level loads again.
/// </summary>
public abstract class LevelExit : ButtonReaction
{
    public bool isLevel;

    protected override void Awake()
    {
        base.Awake();
        LevelStartRequested.AddListener(OnLevelStartRequested);
        LevelTransitionFinished.AddListener(OnLevelTransitionFinished);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelStartRequested.RemoveListener(OnLevelStartRequested);
        LevelTransitionFinished.RemoveListener(OnLevelTransitionFinished);
    }

    void OnLevelStartRequested(LevelStartRequested e) => isLevel = true;

    void OnLevelTransitionFinished(LevelTransitionFinished e) => isLevel = false;

    protected override void OnClicked()
    {
        if (!isLevel)
        {
            new BackToHomeRequested().Invoke();
            return;
        }
        var manager = GameManager.instance;
        if (manager is null || manager.boardLocked) return;
        new PauseToggled(true).Invoke();
        new LevelFinished(GameState.Default.Get<LevelIndexSavable>().Value, LevelResult.Exited, LevelOutcome.Instance?.Score ?? 0).Invoke();
        manager.gameActions.m_OnClickRestart.Invoke();
    }
}
