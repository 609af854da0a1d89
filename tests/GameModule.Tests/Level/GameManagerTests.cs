using Engine;
using Engine.Storage;
using Ostrin;

namespace GameModule.Tests.Level;

public sealed class GameManagerTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly Scene scene = new();
    readonly List<string> published = new();
    readonly List<Action> unsubscribes = new();
    readonly GameActions actions;
    readonly GameManager game;
    readonly SceneObject currencyButton, adButton, restartButton;

    public GameManagerTests()
    {
        EventBus.Reset();
        Preferences.Store = new MemoryPreferenceStore();
        Prefs.DeleteAll();
        Record<ScoreAdded>(e => $"ScoreAdded({e.Score}, {e.TotalScore})");
        Record<LevelProgressAdded>(e => $"LevelProgressAdded({e.Progress}, {e.TotalProgress}, {e.RequiredProgress})");
        Record<LevelFinished>(e => $"LevelFinished({e.LevelIndex}, {e.LevelResult}, {e.TotalScore})");
        GameActions a = null!;
        GameManager g = null!;
        scene.Build(() =>
        {
            a = scene.CreateObject("GameActions").AddComponent<GameActions>();
            g = scene.CreateObject("GameManager").AddComponent<GameManager>();
        });
        (actions, game) = (a, g);
        currencyButton = scene.CreateObject("Revive for coins");
        adButton = scene.CreateObject("Revive for an ad");
        restartButton = scene.CreateObject("Restart");
        (game.reviveButtonCurrency, game.reviveButtonAd, game.restartButton) = (currencyButton, adButton, restartButton);
        scene.Step(Frame);
    }

    void Record<T>(Func<T, string> describe) where T : Event<T>
    {
        void Handler(T e) => published.Add(describe(e));
        Event<T>.AddListener(Handler);
        unsubscribes.Add(() => Event<T>.RemoveListener(Handler));
    }

    void StartLevel(int index, int bottles)
    {
        GameState.Default.Get<LevelIndexSavable>().Value = index;
        new LevelStartRequested(index).Invoke();
        actions.m_OnTapToPlay.Invoke();
        game.bottlesInLevel = bottles;
        published.Clear();
    }

    void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) scene.Step(Frame);
    }

    [Fact]
    public void The_last_bottle_completes_the_level_after_a_locked_wait_and_publishes_in_order()
    {
        StartLevel(index: 4, bottles: 3);
        game.AddScore(30);
        published.Clear();

        actions.m_OnBottleFilled.Invoke();
        actions.m_OnBottleFilled.Invoke();
        Assert.False(game.boardLocked);
        actions.m_OnBottleFilled.Invoke();
        Assert.True(game.boardLocked);
        StepSeconds(1.1f);
        Assert.Empty(published);
        StepSeconds(0.2f);

        Assert.Equal(new[] { "ScoreAdded(0, 30)", "LevelProgressAdded(5, 5, 50)", "LevelFinished(4, Completed, 30)" }, published);
        Assert.Equal(GameManager.GameStates.SUMMARY, game.gameState);
    }

    [Fact]
    public void A_level_completes_once_even_when_its_completion_is_raised_again()
    {
        StartLevel(index: 0, bottles: 1);
        actions.m_OnBottleFilled.Invoke();
        actions.m_OnBottleFilled.Invoke();
        StepSeconds(1.5f);
        actions.m_OnLevelComplete.Invoke();

        Assert.Single(published, p => p.StartsWith("LevelFinished", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(500, true, false)]
    [InlineData(499, false, true)]
    public void A_failure_offers_the_currency_revive_from_a_balance_of_500(int balance, bool currencyShown, bool adShown)
    {
        GameState.Default.Get<CurrencySavable>().Value = balance;
        StartLevel(index: 2, bottles: 2);

        actions.m_OnLevelFail.Invoke();

        Assert.Equal((currencyShown, adShown), (currencyButton.ActiveSelf, adButton.ActiveSelf));
        Assert.True(game.boardLocked);
        Assert.Equal("LevelFinished(2, Failed, 0)", Assert.Single(published));
    }

    [Fact]
    public void A_second_failure_after_a_revive_offers_only_the_restart()
    {
        GameState.Default.Get<CurrencySavable>().Value = 1000;
        restartButton.SetActive(false);
        StartLevel(index: 0, bottles: 1);
        game.reviveAlreadyUsed = true;

        actions.m_OnLevelFail.Invoke();

        Assert.Equal((false, false, true), (currencyButton.ActiveSelf, adButton.ActiveSelf, restartButton.ActiveSelf));
        new LevelTransitionStarted().Invoke();
        Assert.False(game.reviveAlreadyUsed);
    }

    [Fact]
    public void Completing_the_tutorial_is_stored_and_read_by_the_next_controller()
    {
        actions.m_OnTutorialComplete.Invoke();

        Assert.Equal(1, Preferences.Store.GetInt("Tutorial"));
        scene.Clear();
        GameManager next = null!;
        scene.Build(() =>
        {
            scene.CreateObject("GameActions").AddComponent<GameActions>();
            next = scene.CreateObject("GameManager").AddComponent<GameManager>();
        });
        Assert.Equal(1, next.tutorialCompleted);
        Assert.Same(next, GameManager.instance);
    }

    public void Dispose()
    {
        scene.Clear();
        foreach (var unsubscribe in unsubscribes) unsubscribe();
        EventBus.Reset();
        Assert.Null(GameManager.instance);
    }
}
