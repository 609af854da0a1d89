/*
 * Holds argument-free signals for what happens on the board; a listener learns that something
 * happened and must read counts or totals elsewhere. GameManager looks this component up in its
 * Awake, listens to six of the signals and raises three itself, so it has to be in the scene by
 * then.
 */
using Engine;

/// <summary>The board's own signals: grid, blocks, bottles, tutorial, warnings and the level controller talk through them directly.</summary>
public sealed class GameActions : Component
{
    public readonly Signal m_OnTapToPlay = new();
    public readonly Signal m_OnLevelTransition = new();
    public readonly Signal m_OnClickRestart = new();
    public readonly Signal m_OnGameStarted = new();
    public readonly Signal m_OnPlayButtonClick = new();
    public readonly Signal m_OnCoinCollected = new();
    public readonly Signal m_OnScoreAdd = new();
    public readonly Signal m_OnProgressAdd = new();
    public readonly Signal m_OnCoinAdded = new();
    public readonly Signal m_OnGameEnded = new();
    public readonly Signal m_OnLineCleared = new();
    public readonly Signal m_OnBottleFilled = new();
    public readonly Signal m_OnAddLiquid = new();
    public readonly Signal m_OnRevive = new();
    /// <summary>
    /// GameManager raises this once the delay after the last bottle has run out. When progress
    /// reaches its target it calls its own LevelComplete directly, without this signal.
    /// </summary>
    public readonly Signal m_OnLevelComplete = new();
    public readonly Signal m_OnLevelFail = new();
    public readonly Signal m_OnLevelRestarted = new();
    public readonly Signal m_OnLevelLoaded = new();
    public readonly Signal m_OnSafeWayToFail = new();
    public readonly Signal m_OnOneStepToFail = new();
    public readonly Signal m_OnTwoStepToFail = new();
    public readonly Signal m_OnThreeStepToFail = new();
    public readonly Signal m_OnTutorialStart = new();
    public readonly Signal m_OnTutorialStepComplete = new();
    public readonly Signal m_OnTutorialComplete = new();
}
