/*
 * Follows a level from start request to result and publishes the outcome as events. A start
 * request stores the index and resets the score; the tap-to-play signal counts the bottles and
 * unlocks the board; each filled bottle moves the count towards completion. Completion and failure
 * both lock the board and raise LevelFinished with the stored index and score. Awake subscribes
 * the handlers and OnDestroy removes the same set, so the two must be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Storage;

namespace BoardStandIns;

/// <summary>The level controller as far as the board needs it: flags, score, bottles, completion.</summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;

    public GameActions gameActions = null!;
    public int totalScore;
    public int bottlesInLevel;
    public int bottlesFilled;
    public bool boardLocked = true;
    public int tapClick;
    public int tutorialCompleted;
    public bool isReviving;
    public bool reviveAlreadyUsed;
    int levelIndex;

    protected override void Awake()
    {
        instance = this;
        gameActions = FindFirst<GameActions>() ?? throw new InvalidOperationException("the scene has no GameActions");
        LevelStartRequested.AddListener(OnLevelStartRequested);
        gameActions.m_OnTutorialComplete.AddListener(ManageTutorial);
        gameActions.m_OnBottleFilled.AddListener(AddBottleProgress);
        gameActions.m_OnTapToPlay.AddListener(GetAllBottles);
        gameActions.m_OnLevelFail.AddListener(LevelFail);
        tutorialCompleted = Preferences.Store.GetInt("Tutorial", 0);
    }

    protected override void OnDestroy()
    {
        LevelStartRequested.RemoveListener(OnLevelStartRequested);
        gameActions.m_OnTutorialComplete.RemoveListener(ManageTutorial);
        gameActions.m_OnBottleFilled.RemoveListener(AddBottleProgress);
        gameActions.m_OnTapToPlay.RemoveListener(GetAllBottles);
        gameActions.m_OnLevelFail.RemoveListener(LevelFail);
        // Clears the reference only if it is still this one, so a manager that woke later keeps
        // its place.
        if (instance == this) instance = null;
    }

    void OnLevelStartRequested(LevelStartRequested e)
    {
        levelIndex = e.Index;
        // Both numbers grow with the index: index 2 gives 30 and about 0.3.
        new LevelStarted(e.Index, e.Index * 10 + 10, (e.Index + 1) * 0.1f).Invoke();
        totalScore = 0;
        new ScoreAdded(0, 0, Vector3.Zero).Invoke();
    }

    void GetAllBottles()
    {
        bottlesInLevel = 0;
        bottlesFilled = 0;
        var count = Scene.FindAll<Bottle>().Count;
        boardLocked = false;
        bottlesInLevel = count;
    }

    void AddBottleProgress()
    {
        bottlesFilled++;
        // With three bottles the first two fills return here and the third goes on to lock the
        // board.
        if (bottlesFilled < bottlesInLevel) return;
        boardLocked = true;
        // The board is locked at once, but completion waits 1.2 seconds of real time.
        Scene.DelayedCall(1.2f, CompleteLevel, realTime: true);
    }

    void CompleteLevel()
    {
        gameActions.m_OnLevelComplete.Invoke();
        // Adds nothing, but publishes the total again, including points that completion listeners
        // have just added, before LevelFinished reports it.
        AddScore(0);
        boardLocked = true;
        new LevelFinished(levelIndex, LevelResult.Completed, totalScore).Invoke();
    }

    public void AddScore(int scoreAmount)
    {
        totalScore += scoreAmount;
        new ScoreAdded(scoreAmount, totalScore, Vector3.Zero).Invoke();
    }

    void LevelFail()
    {
        boardLocked = true;
        new LevelFinished(levelIndex, LevelResult.Failed, totalScore).Invoke();
    }

    void ManageTutorial()
    {
        tutorialCompleted = 1;
        // Stored so that Awake reads 1 on a later run; without a stored value it reads 0.
        Preferences.Store.SetInt("Tutorial", 1);
    }
}
