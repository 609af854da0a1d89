/*
 * Covers what happens between winning a level and leaving its summary: when the buttons arrive,
 * what is paid, how ads change that and which screen comes next. It also covers the home screen's
 * button that pays coins for an ad. Listeners write the events of interest to one list in the
 * order they are raised, so tests can check both which came and which did not. CompleteLevel
 * brings a test to the open summary, and most checks then read the balance, the reward progress
 * and that list.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

public sealed class SummaryScenarioTests : IDisposable
{
    readonly GameWorld world = new();
    readonly List<string> events = new();
    /// <summary>
    /// Read from the settings asset, so the expected payments follow the game's own value.
    /// </summary>
    readonly float multiplier = SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset).Value;

    public SummaryScenarioTests()
    {
        Preferences.Store.SetInt("Tutorial", 1);
        // These subscriptions are static, so each needs its match in Dispose; one left over would
        // go on recording during later tests.
        LevelSummaryFinished.AddListener(OnSummaryFinished);
        RewardPanelRequested.AddListener(OnRewardPanelRequested);
        AdRequested.AddListener(OnAdRequested);
        world.AcceptPolicy();
    }

    void OnSummaryFinished(LevelSummaryFinished e) => events.Add("LevelSummaryFinished");

    void OnRewardPanelRequested(RewardPanelRequested e) => events.Add("RewardPanelRequested");

    void OnAdRequested(AdRequested e) => events.Add("AdRequested " + e.SourceId);

    LevelSummaryPanel Summary => world.Find<LevelSummaryPanel>();

    void CompleteLevel(int score)
    {
        world.Play();
        // A score of zero skips AddScore altogether, so the level ends without any score having
        // been added.
        if (score > 0) world.Manager.AddScore(score);
        world.FillEveryBottle();
        world.RunUntil(world.IsShown<LevelSummaryPanel>);
    }

    [Fact]
    public void Buttons_come_in_one_after_another_counted_from_the_show()
    {
        world.Play();
        world.FillEveryBottle();
        world.RunUntil(() => Summary.isShown);
        var shownAt = world.Scene.Time.Time;
        // Can only wait forward, so the buttons must be asked for in the order they appear. Asking
        // for the last one first would give the earlier ones its late time.
        float TakesInputAt(string button)
        {
            world.RunUntil(() => world.Button(button).IsInteractable);
            return world.Scene.Time.Time - shownAt;
        }

        // Within a frame of the designed moments.
        Assert.InRange(TakesInputAt("Next Level Button"), 2.1f - 0.02f, 2.1f + 0.02f);
        Assert.InRange(TakesInputAt("Multiply Button"), 2.45f - 0.02f, 2.45f + 0.02f);
        Assert.InRange(TakesInputAt("Decline Button"), 4.8f - 0.02f, 4.8f + 0.02f);
    }

    [Fact]
    public void Doubling_pays_the_amount_again_without_converting_progress_again_and_moves_on()
    {
        CompleteLevel(2000);
        world.RunUntil(() => world.Button("Multiply Button").IsInteractable);
        var single = (int)(2000 * multiplier);
        var progress = GameState.Default.Get<RewardProgressSavable>().Value;
        // The single amount is in the balance before any button is pressed; leaving the summary is
        // not what pays it.
        Assert.Equal(single, world.Balance);

        // The local bridge answers the request with a watched ad, so the tap alone leads to the
        // second payment and on to home.
        world.Tap("Multiply Button");
        world.RunUntil(world.IsShown<HomePanel>);

        Assert.Equal(2 * single, world.Balance);
        Assert.Equal(progress, GameState.Default.Get<RewardProgressSavable>().Value);
        // The summary goes on showing the single amount although twice that was paid.
        Assert.Equal($"{single}", Summary.currencyCounter.counter!.Text);
        Assert.Equal(["AdRequested MultiplyCurrency", "LevelSummaryFinished"], events);
    }

    [Fact]
    public void An_ad_that_was_not_watched_brings_the_buttons_back_and_pays_nothing_more()
    {
        CompleteLevel(1000);
        // The decline button is the last to arrive, so by now all three take input.
        world.RunUntil(() => world.Button("Decline Button").IsInteractable);
        var paid = world.Balance;
        // Without the local bridge (which answers every request with a watched ad) the request waits for its answer.
        world.Scene.Destroy(world.Find<AppLovinAds>());
        world.Tap("Multiply Button");
        // While the request is open the summary cannot be left, or the answer could come after the
        // player has moved on.
        Assert.False(world.Button("Next Level Button").IsInteractable);

        // Stands in for the bridge's answer; it carries the summary's own source id, so the
        // summary takes it as its own.
        new AdFinished(AdType.Rewarded, AdResult.Skipped, LevelSummaryPanel.AdSourceId).Invoke();

        Assert.True(world.Button("Next Level Button").IsInteractable);
        Assert.True(world.Button("Multiply Button").IsInteractable);
        Assert.True(world.Button("Decline Button").IsInteractable);
        // Gives a late payment or a late move to another screen time to show itself.
        world.Seconds(2f);
        Assert.Equal(paid, world.Balance);
        Assert.True(world.IsShown<LevelSummaryPanel>());
    }

    [Fact]
    public void A_level_completed_without_score_pays_nothing_but_still_advances()
    {
        CompleteLevel(0);
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);

        Assert.Equal(0, world.Balance);
        Assert.Equal(0, GameState.Default.Get<RewardProgressSavable>().Value);
        // The index has already advanced here, although the next level button has not been
        // pressed.
        Assert.Equal(1, world.LevelIndex);
    }

    [Fact]
    public void Progress_that_fills_the_reward_meter_hands_over_to_the_reward_screen()
    {
        GameState.Default.Get<RewardProgressSavable>().Value = 95;
        CompleteLevel(5000);
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);
        // The meter stops at 100, however much the score would add to the 95.
        Assert.Equal(100, GameState.Default.Get<RewardProgressSavable>().Value);

        world.Tap("Next Level Button");
        world.Frames(30);

        // The list holds nothing else: with a full meter the reward screen is requested instead of
        // the summary reporting that it is finished.
        Assert.Equal(["RewardPanelRequested"], events);
        Assert.True(world.IsHidden<LevelSummaryPanel>());
    }

    [Fact]
    public void The_free_coins_button_pays_for_each_watched_ad_it_asked_for_and_for_no_other()
    {
        world.Tap("Gain Currency Button");
        world.Tap("Gain Currency Button");
        var gain = SettingsAssets.Get<IntVariable>(ScreenTuning.CurrencyGainAsset).Value;
        Assert.Equal(2 * gain, world.Balance);
        Assert.Equal(["AdRequested GainCurrency", "AdRequested GainCurrency"], events);

        // Each of these two answers fails on one point: the first is watched but belongs to the
        // revive screen, the second has the right source but was skipped. Neither may pay.
        new AdFinished(AdType.Rewarded, AdResult.Watched, RevivePanel.AdSourceId).Invoke();
        new AdFinished(AdType.Rewarded, AdResult.Skipped, GainCurrencyButton.AdSourceId).Invoke();
        Assert.Equal(2 * gain, world.Balance);
        Assert.Equal($"{gain} free coins", world.Find<GainCurrencyButton>().currencyGainLabel!.Text);
    }

    [Fact]
    public void A_watched_ad_at_the_top_of_the_balance_keeps_it_at_the_top()
    {
        // One below the largest int, so a gain above 1 would wrap to a negative balance if it were
        // simply added.
        world.Balance = int.MaxValue - 1;

        world.Tap("Gain Currency Button");

        Assert.Equal(int.MaxValue, world.Balance);
    }

    public void Dispose()
    {
        LevelSummaryFinished.RemoveListener(OnSummaryFinished);
        RewardPanelRequested.RemoveListener(OnRewardPanelRequested);
        AdRequested.RemoveListener(OnAdRequested);
        world.Dispose();
    }
}
