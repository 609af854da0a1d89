/*
 * Runs one level's play by turning game-wide events and board signals into score, progress and an
 * outcome. A start request raises LevelStarted and clears the totals; the tap to play then counts
 * the bottles and unlocks the board. Two paths lead to LevelComplete: the last filled bottle,
 * through a timer and m_OnLevelComplete, and progress reaching its target, directly. The
 * levelCompleted flag lets one of them through per start. A failure picks the buttons to show, and
 * both outcomes lock the board and raise LevelFinished.
 */
using System.Numerics;
using Engine;
using Engine.Feedback;
using Engine.Storage;
using Engine.UI;
using Timer = Engine.Timer;

/// <summary>
/// The controller of one level's play: starts it on request, keeps score and progress, counts the
/// bottles as they fill, completes or fails the level, and locks the board while nobody may move.
/// </summary>
public sealed class GameManager : Component
{
    public enum GameStates { PLAY = 0, SUMMARY = 1, NONE = 2 }

    /// <summary>
    /// LevelCurves.RequiredProgress repeats this number as 10f, and Difficulty repeats the next one
    /// as 0.1f; change them together or the two starts of a level disagree.
    /// </summary>
    public const int ProgressPerLevel = 10;
    public const float DifficultyPerLevel = 0.1f;
    public const int ProgressGained = 5;
    public const string TutorialKey = "Tutorial";
    public const float CompletionDelay = 1.2f;
    // Fixed here, whatever the revive screen charges.
    const int CurrencyReviveBalance = 500;

    public static GameManager? instance;

    public GameStates gameState = GameStates.NONE;
    public GameActions gameActions = null!;
    public int requiredProgress;
    public int totalScore;
    public int totalProgress;
    public int bottlesInLevel;
    public int bottlesFilled;
    public FeedbackPlayer? levelCompleteFeedBack;
    /// <summary>The board's turn; the flags below are views of it.</summary>
    public readonly BoardTurn boardTurn = new();
    public bool boardLocked => boardTurn.IsLocked;
    public TextLabel? tapClickCount;
    public int tapClick;
    public int tutorialCompleted;
    public bool isReviving => boardTurn.IsReviving;
    public bool reviveAlreadyUsed;
    public SceneObject? reviveButtonCurrency;
    public SceneObject? reviveButtonAd;
    public SceneObject? restartButton;

    // One completion per level: the last bottle's timer and the progress path both lead here.
    bool levelCompleted;
    Timer? pendingCompletion;

    /// <summary>
    /// The GameActions lookup comes before the subscriptions because most of them hang on it; a
    /// scene without one throws here.
    /// </summary>
    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed) Scene.Destroy(Object);
        else instance = this;
        tapClick = 0;
        gameActions = FindFirst<GameActions>() ?? throw new InvalidOperationException("the scene has no GameActions for the GameManager");
        LevelStartRequested.AddListener(OnLevelStartRequested);
        LevelTransitionStarted.AddListener(OnLevelTransitionStarted);
        gameActions.m_OnTutorialComplete.AddListener(ManageTutorial);
        gameActions.m_OnProgressAdd.AddListener(AddProgress);
        gameActions.m_OnBottleFilled.AddListener(AddBottleProgress);
        gameActions.m_OnTapToPlay.AddListener(GetAllBottles);
        gameActions.m_OnLevelFail.AddListener(LevelFail);
        gameActions.m_OnLevelComplete.AddListener(LevelComplete);
        tutorialCompleted = Preferences.Store.GetInt(TutorialKey, 0);
    }

    /// <summary>
    /// Mirrors the subscriptions of Awake one for one, so a listener added there needs its removal
    /// here. The instance test keeps a duplicate from clearing the reference to the live
    /// controller.
    /// </summary>
    protected override void OnDestroy()
    {
        LevelStartRequested.RemoveListener(OnLevelStartRequested);
        LevelTransitionStarted.RemoveListener(OnLevelTransitionStarted);
        gameActions.m_OnTutorialComplete.RemoveListener(ManageTutorial);
        gameActions.m_OnProgressAdd.RemoveListener(AddProgress);
        gameActions.m_OnBottleFilled.RemoveListener(AddBottleProgress);
        gameActions.m_OnTapToPlay.RemoveListener(GetAllBottles);
        gameActions.m_OnLevelFail.RemoveListener(LevelFail);
        gameActions.m_OnLevelComplete.RemoveListener(LevelComplete);
        // The delayed completion belongs to no component; it must not outlive this one.
        pendingCompletion?.Cancel();
        if (instance == this) instance = null;
    }

    public void UnlockBoard() => boardTurn.Unlock();

    public void LockBoard() => boardTurn.Lock();

    public void OnRestartClicked() { }

    void OnLevelStartRequested(LevelStartRequested e)
    {
        StartLevel(e.Index);
        ResetScoreAndProgress();
    }

    /// <summary>
    /// Index 0 needs 10 progress at difficulty 0.1, index 4 needs 50 at 0.5. Difficulty is passed
    /// on uncapped. LevelStarted goes out before gameState turns to PLAY and before the totals are
    /// cleared.
    /// </summary>
    void StartLevel(int levelIndex)
    {
        requiredProgress = ProgressPerLevel * (levelIndex + 1);
        levelCompleted = false;
        new LevelStarted(levelIndex, requiredProgress, DifficultyPerLevel * (levelIndex + 1)).Invoke();
        gameState = GameStates.PLAY;
    }

    void ResetScoreAndProgress()
    {
        totalScore = 0;
        totalProgress = 0;
        new ScoreAdded(0, 0, Vector3.Zero).Invoke();
    }

    /// <summary>
    /// Counts the bottles present in the scene at the tap, so they must have been built by then.
    /// </summary>
    void GetAllBottles()
    {
        bottlesInLevel = 0;
        bottlesFilled = 0;
        var count = Scene.FindAll<Bottle>().Count;
        UnlockBoard();
        bottlesInLevel = count;
    }

    /// <summary>
    /// With three bottles the first two calls return early and the third locks the board and starts
    /// the timer. A further signal while the timer is pending starts no second one.
    /// </summary>
    void AddBottleProgress()
    {
        bottlesFilled += 1;
        if (bottlesFilled < bottlesInLevel) return;
        levelCompleteFeedBack?.Play();
        LockBoard();
        pendingCompletion ??= Scene.DelayedCall(CompletionDelay, CompleteLevel, realTime: true);
    }

    /// <summary>
    /// The timer reference is cleared first, so that a later level can schedule its own completion.
    /// The signal reaches LevelComplete through the subscription made in Awake.
    /// </summary>
    void CompleteLevel()
    {
        pendingCompletion = null;
        // A bottle reported after the level ended must not raise the completion again.
        if (levelCompleted) return;
        gameActions.m_OnLevelComplete.Invoke();
        gameState = GameStates.SUMMARY;
    }

    /// <summary>
    /// The flag must be set before AddProgress, which calls back here once the target is met. At 5
    /// of 10, the added 5 reaches 10, and the nested call stops at the guard instead of raising
    /// LevelFinished twice.
    /// </summary>
    void LevelComplete()
    {
        if (levelCompleted) return;
        levelCompleted = true;
        AddScore(0);
        AddProgress();
        LockBoard();
        new LevelFinished(GameState.Default.Get<LevelIndexSavable>().Value, LevelResult.Completed, totalScore).Invoke();
    }

    public void AddScore(int scoreAmount, Vector3 sourcePosition = default)
    {
        totalScore += scoreAmount;
        new ScoreAdded(scoreAmount, totalScore, sourcePosition).Invoke();
    }

    /// <summary>
    /// The total stops at the target, yet the event still reports a gain of 5: at 10 of 10 it
    /// carries 5, 10, 10.
    /// </summary>
    public void AddProgress()
    {
        totalProgress = Math.Min(totalProgress + ProgressGained, requiredProgress);
        new LevelProgressAdded(ProgressGained, totalProgress, requiredProgress).Invoke();
        if (totalProgress >= requiredProgress) LevelComplete();
    }

    /// <summary>
    /// The buttons are set before LevelFinished goes out, so its listeners find the offer ready.
    /// </summary>
    public void LevelFail()
    {
        gameState = GameStates.SUMMARY;
        LockBoard();
        // Play always starts with a request; the stored index stands in when none was made.
        var index = LevelOutcome.Instance?.LevelInPlay ?? GameState.Default.Get<LevelIndexSavable>().Value;
        if (reviveAlreadyUsed) RestartOnly();
        else
        {
            // A balance of exactly 500 is enough. One revive button shows at a time: currency if
            // the player can pay, the ad otherwise.
            var canPay = GameState.Default.Get<CurrencySavable>().Value >= CurrencyReviveBalance;
            reviveButtonCurrency?.SetActive(canPay);
            reviveButtonAd?.SetActive(!canPay);
            restartButton?.SetActive(false); // a restart-only offer of an earlier level must not linger
        }
        new LevelFinished(index, LevelResult.Failed, totalScore).Invoke();
    }

    public void RestartOnly()
    {
        reviveButtonCurrency?.SetActive(false);
        reviveButtonAd?.SetActive(false);
        restartButton?.SetActive(true);
    }

    /// <summary>
    /// Passes the game-wide event on to the board as two signals, transition before loaded, and
    /// makes the revive offer available again for the next level.
    /// </summary>
    void OnLevelTransitionStarted(LevelTransitionStarted e)
    {
        gameActions.m_OnLevelTransition.Invoke();
        gameActions.m_OnLevelLoaded.Invoke();
        reviveAlreadyUsed = false;
    }

    /// <summary>
    /// Stored as 1 in the preferences, where Awake reads it back; a missing entry counts as 0, not
    /// completed.
    /// </summary>
    void ManageTutorial()
    {
        tutorialCompleted = 1;
        Preferences.Store.SetInt(TutorialKey, 1);
    }
}
