/*
 * Exercises GameManager inside a built level scene: starting, scoring, completing, failing,
 * reviving and moving on. Tests raise the same actions and events the game would, step the scene
 * where time matters, and read the results from the manager's fields and from level.Published, the
 * fixture's ordered list of event texts. Most set-up goes through StartLevelWithBottles, which
 * empties that list so that only later events are compared. The stored level index and currency
 * live outside the scene and can be changed while a level runs.
 */
using Engine;
using Engine.Feedback;
using Engine.Storage;

namespace GameModule.Tests.Level;

public sealed class GameManagerTests : IDisposable
{
    readonly LevelSceneFixture level = new();

    public void Dispose() => level.Dispose();

    GameManager Manager => level.Manager;

    void StartLevelWithBottles(int bottles, int storedIndex = 0)
    {
        // The stored index is set before the build and the play request, so the level starts at
        // that index.
        LevelSceneFixture.StoredLevelIndex = storedIndex;
        level.Build(LevelSceneFixture.LevelsWithBottles(bottles));
        level.PressPlay();
        level.Published.Clear();
    }

    void FillBottles(int count)
    {
        // Raises only the signal of a filled bottle; no blocks are moved and no bottle in the
        // scene is really filled.
        for (var i = 0; i < count; i++) level.Actions.m_OnBottleFilled.Invoke();
    }

    /// <summary>
    /// Both cases fit ten progress points for each level counted from 1: index 4 is the fifth level
    /// and needs 50.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.1f)]
    [InlineData(4, 50, 0.5f)]
    public void A_start_request_publishes_the_levels_targets_from_both_components_alike(int index, int required, float difficulty)
    {
        LevelSceneFixture.StoredLevelIndex = index;
        level.Build(LevelSceneFixture.LevelsWithBottles(1, 1, 1, 1, 1));

        level.PressPlay();

        // The controller's score reset was queued before the level manager's handler ran.
        var started = $"LevelStarted({index}, {required}, {difficulty})";
        // The started event appears twice with equal numbers, once from each component, with the
        // score reset between them.
        Assert.Equal([started, "ScoreAdded(0, 0)", started], level.Published);
        Assert.Equal(required, Manager.requiredProgress);
        Assert.Equal(GameManager.GameStates.PLAY, Manager.gameState);
    }

    [Fact]
    public void Play_counts_the_bottles_and_unlocks_the_board()
    {
        level.Build(LevelSceneFixture.LevelsWithBottles(3));
        // Locked by hand first, so that the unlocked board below is the work of the play request.
        Manager.LockBoard();

        level.PressPlay();

        Assert.Equal(3, Manager.bottlesInLevel);
        Assert.Equal(0, Manager.bottlesFilled);
        Assert.False(Manager.boardLocked);
    }

    [Fact]
    public void The_level_completes_1_2_seconds_after_the_last_bottle_with_score_progress_and_result_in_that_order()
    {
        StartLevelWithBottles(3, storedIndex: 0);
        var feedback = Manager.levelCompleteFeedBack = level.Scene.CreateObject("Level Complete Feedback").AddComponent<FeedbackPlayer>();
        feedback.Add(new CallbackEffect { Action = () => level.Published.Add("feedback") });
        // These points are scored before completion and their event is cleared, so the 30 shows up
        // later only as the running total.
        Manager.AddScore(30);
        level.Published.Clear();

        FillBottles(2);
        Assert.False(Manager.boardLocked);
        FillBottles(1);
        Assert.True(Manager.boardLocked);
        // At 1.15 s only the feedback has played; the next 0.1 s brings the time to 1.25 s, past
        // the 1.2 s wait.
        level.StepSeconds(1.15f);
        Assert.Equal(["feedback"], level.Published);

        level.StepSeconds(0.1f);

        // ScoreAdded gives points and total, so completion adds 0 to 30. LevelProgressAdded gives
        // the step, the new progress and the requirement: 5 more, now 5 of 10.
        Assert.Equal(["feedback", "ScoreAdded(0, 30)", "LevelProgressAdded(5, 5, 10)", "LevelFinished(0, Completed, 30)"], level.Published);
        Assert.Equal(GameManager.GameStates.SUMMARY, Manager.gameState);
        Assert.True(Manager.boardLocked);
    }

    [Fact]
    public void The_wait_before_completion_runs_in_real_time()
    {
        StartLevelWithBottles(1);
        // Scaled time stands still from here on, so a wait measured in it would never end.
        level.Scene.Time.TimeScale = 0f;

        FillBottles(1);
        level.StepSeconds(1.25f);

        Assert.Contains("LevelFinished(0, Completed, 0)", level.Published);
    }

    [Fact]
    public void Completed_is_reported_with_the_stored_level_index()
    {
        StartLevelWithBottles(1, storedIndex: 0);
        // Changed after the level started at index 0, so the 7 in the result shows that the index
        // is read again on completion.
        LevelSceneFixture.StoredLevelIndex = 7;

        FillBottles(1);
        level.StepSeconds(1.25f);

        Assert.Equal("LevelFinished(7, Completed, 0)", level.Published[^1]);
    }

    [Fact]
    public void A_level_cannot_complete_twice()
    {
        StartLevelWithBottles(1);
        var completions = 0;
        level.Actions.m_OnLevelComplete.AddListener(() => completions++);
        FillBottles(1);
        level.StepSeconds(1.25f);

        FillBottles(1);
        level.StepSeconds(1.25f);
        // Progress goes from 5 to 10 of 10 here, which would complete a level still being played.
        Manager.AddProgress();
        level.Actions.m_OnLevelComplete.Invoke();

        Assert.Single(level.Published, p => p.StartsWith("LevelFinished"));
        // One call is from the first completion and one is the test's own Invoke just above, so
        // neither the extra bottle nor the extra progress raised the action.
        Assert.Equal(2, completions);
        Assert.Equal("LevelProgressAdded(5, 10, 10)", level.Published[^1]);
    }

    [Fact]
    public void Progress_reaching_its_requirement_completes_the_level_at_once()
    {
        StartLevelWithBottles(2);

        Manager.AddProgress();
        Manager.AddProgress();

        // No frames are stepped, so there is no 1.2 s wait on this path. Completion still adds its
        // own 5, but the progress is capped and stays at 10 of 10.
        Assert.Equal(["LevelProgressAdded(5, 5, 10)", "LevelProgressAdded(5, 10, 10)", "ScoreAdded(0, 0)", "LevelProgressAdded(5, 10, 10)", "LevelFinished(0, Completed, 0)"], level.Published);
    }

    [Fact]
    public void The_next_level_can_complete_again()
    {
        StartLevelWithBottles(1);
        FillBottles(1);
        level.StepSeconds(1.25f);
        // Finishing as completed and pressing play again starts the level at index 1, and the
        // guard against a second completion must be lifted by then.
        level.FinishWith(LevelResult.Completed);
        level.PressPlay();
        level.Published.Clear();

        FillBottles(1);
        level.StepSeconds(1.25f);

        Assert.Equal("LevelFinished(1, Completed, 0)", level.Published[^1]);
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_failure_offers_the_currency_revive_only_from_500(int balance, bool currencyShown)
    {
        StartLevelWithBottles(1, storedIndex: 3);
        // The buttons are assigned before the failure, because the failure is what switches them
        // on and off.
        var (currency, ad, restart) = AddReviveButtons();
        LevelSceneFixture.Currency = balance;
        Manager.AddScore(40);
        level.Published.Clear();

        level.Actions.m_OnLevelFail.Invoke();

        Assert.Equal(currencyShown, currency.ActiveSelf);
        Assert.Equal(!currencyShown, ad.ActiveSelf);
        Assert.False(restart.ActiveSelf);
        // Nothing is stepped after the failure, so it is reported at once, unlike a completion by
        // bottles.
        Assert.Equal(["LevelFinished(3, Failed, 40)"], level.Published);
        Assert.True(Manager.boardLocked);
        Assert.Equal(GameManager.GameStates.SUMMARY, Manager.gameState);
    }

    [Fact]
    public void A_second_failure_after_a_revive_offers_only_the_restart()
    {
        StartLevelWithBottles(1);
        var (currency, ad, restart) = AddReviveButtons();
        level.Actions.m_OnLevelFail.Invoke();
        // Sets by hand the state that a used revive leaves behind: the flag is on and the board is
        // open again.
        Manager.reviveAlreadyUsed = true;
        Manager.UnlockBoard();

        level.Actions.m_OnLevelFail.Invoke();

        Assert.False(currency.ActiveSelf);
        Assert.False(ad.ActiveSelf);
        Assert.True(restart.ActiveSelf);

        // The next level's first failure offers a revive again, and the restart-only offer is gone.
        new LevelTransitionStarted().Invoke();
        level.Actions.m_OnLevelFail.Invoke();
        // Which of the two is offered depends on the currency balance, which this test does not
        // set, so either will do.
        Assert.True(currency.ActiveSelf || ad.ActiveSelf);
        Assert.False(restart.ActiveSelf);
    }

    [Fact]
    public void A_transition_resets_the_board_then_loads_and_forgets_the_revive()
    {
        level.Build(LevelSceneFixture.LevelsWithBottles(1));
        var signals = new List<string>();
        level.Actions.m_OnLevelTransition.AddListener(() => signals.Add("transition"));
        level.Actions.m_OnLevelLoaded.AddListener(() => signals.Add("loaded"));
        Manager.reviveAlreadyUsed = true;

        new LevelTransitionStarted().Invoke();

        // The order matters: transition listeners must have reset the board before loaded
        // listeners run.
        Assert.Equal(["transition", "loaded"], signals);
        Assert.False(Manager.reviveAlreadyUsed);
    }

    [Fact]
    public void A_completed_tutorial_is_stored_and_read_by_the_next_run()
    {
        level.Build(LevelSceneFixture.LevelsWithBottles(1));
        Assert.Equal(0, Manager.tutorialCompleted);

        level.Actions.m_OnTutorialComplete.Invoke();

        Assert.Equal(1, Manager.tutorialCompleted);
        Assert.Equal(1, Preferences.Store.GetInt("Tutorial"));
        // The second build gets a new manager, so its 1 can only come from the stored preference.
        level.Scene.Clear();
        level.Build(LevelSceneFixture.LevelsWithBottles(1));
        Assert.Equal(1, Manager.tutorialCompleted);
    }

    [Fact]
    public void The_instance_is_the_first_controller_and_is_forgotten_when_the_scene_is_torn_down()
    {
        level.Build(LevelSceneFixture.LevelsWithBottles(1));
        var duplicate = level.Scene.CreateObject("Second GameManager").AddComponent<GameManager>();
        // The duplicate is removed only once the scene has stepped; the first manager stays the
        // instance.
        level.Step();

        Assert.Same(Manager, GameManager.instance);
        Assert.True(duplicate.IsDestroyed);

        level.Scene.Clear();
        Assert.Null(GameManager.instance);
    }

    (SceneObject Currency, SceneObject Ad, SceneObject Restart) AddReviveButtons()
    {
        var currency = Manager.reviveButtonCurrency = level.Scene.CreateObject("Revive With Currency");
        var ad = Manager.reviveButtonAd = level.Scene.CreateObject("Revive With Ad");
        var restart = Manager.restartButton = level.Scene.CreateObject("Restart");
        // Hidden at first, so a visible restart button later is the result of a failure.
        restart.SetActive(false);
        return (currency, ad, restart);
    }
}
