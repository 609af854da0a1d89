/*
 * Plays one level from the policy screen to the summary, the revive offer or an early exit, using
 * the real scene and its buttons. GameWorld drives the frames: RunUntil waits for a panel to be
 * shown, and Seconds lets time pass. A listener notes how each level ended, so tests can compare
 * both the screens and the reported result. Most tests accept the policy first, because the home
 * screen stays hidden until then.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>The screens around one level, played through the real scene and its buttons.</summary>
public sealed class CoreLoopScenarioTests : IDisposable
{
    readonly GameWorld world = new();
    readonly List<string> finished = new();

    public CoreLoopScenarioTests()
    {
        // Field initialisers run before the constructor body, so the world already exists here and
        // the value goes into the store it uses.
        Preferences.Store.SetInt("Tutorial", 1);
        LevelFinished.AddListener(OnLevelFinished);
    }

    /// <summary>
    /// Yields texts such as "0 Completed", with the zero-based level index. Comparing the whole
    /// list also catches a level that is reported finished twice.
    /// </summary>
    void OnLevelFinished(LevelFinished e) => finished.Add($"{e.LevelIndex} {e.LevelResult}");

    [Fact]
    public void Accepting_the_policy_shows_home_and_the_currency_strip()
    {
        world.Frames(1);
        // One frame has run, so the panel is hidden because the policy is open and not because the
        // scene has yet to start.
        Assert.True(world.IsHidden<HomePanel>());

        world.AcceptPolicy();

        Assert.True(world.IsShown<HomePanel>());
        Assert.True(world.IsShown<CurrencyPanel>());
        Assert.Equal("0", world.Find<CurrencyCounter>().counter!.Text);
    }

    [Fact]
    public void Play_hides_home_and_the_strip_and_shows_the_level_screen_over_a_filled_board()
    {
        world.AcceptPolicy();

        world.Play();

        Assert.True(world.IsHidden<HomePanel>());
        Assert.True(world.IsHidden<CurrencyPanel>());
        Assert.True(world.IsShown<LevelPanel>());
        Assert.False(world.Manager.boardLocked);
        Assert.Equal(1, world.Manager.tapClick);
    }

    [Fact]
    public void A_completed_level_pays_its_score_advances_the_index_and_returns_home_through_the_transition()
    {
        var transitions = 0;
        void OnTransition(LevelTransitionStarted e) => transitions++;
        // The listener sits on a program-wide event, so it is removed in the finally block even
        // when an assertion fails.
        LevelTransitionStarted.AddListener(OnTransition);
        try
        {
            world.AcceptPolicy();
            world.Play();
            world.Manager.AddScore(1230);

            world.FillEveryBottle();
            world.RunUntil(world.IsShown<LevelSummaryPanel>);

            Assert.Equal(["0 Completed"], finished);
            Assert.True(world.IsHidden<LevelPanel>());
            Assert.True(world.IsShown<CurrencyPanel>());
            // The index moves on as soon as the level is completed, not when the player taps the
            // next button.
            Assert.Equal(1, world.LevelIndex);
            // The cast drops the fraction: at a multiplier of 0.25, a score of 1230 would give
            // 307.5 and pay 307. The multiplier is read from the settings, so tuning it doesn't
            // break the test.
            var pay = (int)(1230 * SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset).Value);
            // The panel is shown before its button can be used; by the time it can, the counter
            // must show the full pay.
            world.RunUntil(() => world.Button("Next Level Button").IsInteractable);
            Assert.Equal($"{pay}", world.Find<LevelSummaryPanel>().currencyCounter.counter!.Text);
            Assert.Equal(pay, world.Balance);
            Assert.True(GameState.Default.Get<RewardProgressSavable>().Value > 0);

            world.Tap("Next Level Button");
            world.RunUntil(world.IsShown<HomePanel>);

            Assert.Equal(1, transitions);
            Assert.True(world.IsHidden<LevelSummaryPanel>());
            Assert.True(world.IsHidden<LevelTransitionPanel>());
            // The stored index is now 1 and the label counts from one, hence "Level 2".
            Assert.Equal("Level 2", world.Find<HomePanel>().content!.Object.GetComponentInChildren<LevelIndexDisplay>()!.text!.Text);
        }
        finally
        {
            LevelTransitionStarted.RemoveListener(OnTransition);
        }
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 500 is just enough for the currency offer, and
    /// 499 leaves the ad.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_failed_level_offers_the_currency_revive_from_500_and_the_ad_below(int balance, bool currency)
    {
        world.AcceptPolicy();
        world.Balance = balance;
        world.Play();

        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);

        Assert.Equal(["0 Failed"], finished);
        Assert.Equal(currency, world.Button("Revive Currency Button").Object.ActiveInHierarchy);
        Assert.Equal(!currency, world.Button("Revive Ad Button").Object.ActiveInHierarchy);
        // A first failure offers a revive with a way to decline; the restart button is kept for
        // when no revive is left.
        Assert.False(world.Button("Restart Button").Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_currency_revive_continues_the_same_board_and_a_second_failure_offers_only_the_restart()
    {
        world.AcceptPolicy();
        world.Balance = 800;
        world.Play();
        // Kept to prove afterwards that the revive went on with this very level object and did not
        // load it anew.
        var level = world.LevelContent;

        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);
        world.Tap("Revive Currency Button");
        world.RunUntil(world.IsShown<LevelPanel>);

        var cost = SettingsAssets.Get<IntVariable>(ScreenTuning.ReviveCostAsset).Value;
        // The price comes from the settings. The starting 800 must cover it, and must also reach
        // the limit at which the currency button is offered.
        Assert.Equal(800 - cost, world.Balance);
        Assert.True(world.IsHidden<RevivePanel>());
        Assert.Same(level, world.LevelContent);
        Assert.True(world.Manager.reviveAlreadyUsed);
        // The level screen is back before the board is free, so the unlocking needs a moment more.
        world.Seconds(1f);
        Assert.False(world.Manager.boardLocked);

        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);

        // The revive was used up, so neither kind is offered again, whatever the balance.
        Assert.False(world.Button("Revive Currency Button").Object.ActiveInHierarchy);
        Assert.False(world.Button("Revive Ad Button").Object.ActiveInHierarchy);
        Assert.True(world.Button("Restart Button").Object.ActiveInHierarchy);
    }

    [Fact]
    public void An_ad_revive_is_watched_and_the_level_goes_on()
    {
        world.AcceptPolicy();
        world.Play();
        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);

        world.Tap("Revive Ad Button");
        world.RunUntil(world.IsShown<LevelPanel>);

        Assert.True(world.IsHidden<RevivePanel>());
        // Watching the ad costs nothing: the balance stays at the 0 it began with.
        Assert.Equal(0, world.Balance);
        Assert.True(world.Manager.reviveAlreadyUsed);
    }

    [Fact]
    public void Declining_the_revive_reloads_the_same_level_and_returns_home()
    {
        world.AcceptPolicy();
        world.Play();
        var before = world.LevelContent;
        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);

        world.Tap("Decline Button");
        world.RunUntil(world.IsShown<HomePanel>);

        var after = world.LevelContent;
        // A different object of the same name means that the level was loaded again and not merely
        // left standing.
        Assert.NotSame(before, after);
        Assert.Equal(before.Name, after.Name);
        // A failed level doesn't advance the index, so the player meets the same level next time.
        Assert.Equal(0, world.LevelIndex);
        Assert.True(world.IsHidden<RevivePanel>());
    }

    [Fact]
    public void The_back_key_leaves_the_level_as_exited_and_reloads_it()
    {
        world.AcceptPolicy();
        world.Play();
        var before = world.LevelContent;

        world.BackKey();
        world.RunUntil(world.IsShown<HomePanel>);

        // Leaving is reported as "Exited" and not as a failure, and no revive is offered on the
        // way home.
        Assert.Equal(["0 Exited"], finished);
        var after = world.LevelContent;
        Assert.NotSame(before, after);
        Assert.Equal(before.Name, after.Name);
        Assert.True(world.IsHidden<LevelPanel>());
        Assert.True(world.IsShown<CurrencyPanel>());
    }

    /// <summary>
    /// The two buttons share one outcome: even the restart button leads through the home screen and
    /// does not start play again at once.
    /// </summary>
    [Theory]
    [InlineData("Home Button")]
    [InlineData("Level Restart Button")]
    public void The_home_and_restart_buttons_abandon_the_level_and_reload_it(string button)
    {
        world.AcceptPolicy();
        world.Play();
        var before = world.LevelContent;

        world.Tap(button);
        world.RunUntil(world.IsShown<HomePanel>);

        Assert.Equal(["0 Exited"], finished);
        Assert.NotSame(before, world.LevelContent);
        Assert.Equal(before.Name, world.LevelContent.Name);
    }

    [Fact]
    public void The_restart_button_does_nothing_while_the_board_is_locked()
    {
        world.AcceptPolicy();
        world.Play();
        // Locked directly, without failing the level, so that the lock alone is what holds the
        // button back.
        world.Manager.LockBoard();

        world.Tap("Level Restart Button");
        // Time passes before the check, so that a delayed exit would still be noticed.
        world.Seconds(1f);

        Assert.Empty(finished);
        Assert.True(world.IsShown<LevelPanel>());
    }

    public void Dispose()
    {
        // The event outlives this test instance; a listener left behind would go on filling its
        // list during later tests.
        LevelFinished.RemoveListener(OnLevelFinished);
        world.Dispose();
    }
}
