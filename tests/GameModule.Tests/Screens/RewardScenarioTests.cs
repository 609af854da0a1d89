/*
 * Follows the reward screen from the summary that fills the meter to the hand-over back to the
 * home screen. OpenRewardScreen plays a level with the meter at 99 and stops once the reward
 * buttons take input; the tests then claim, decline, watch an ad or quit. LevelSummaryFinished is
 * recorded throughout, because it must be held back while the screen is open and raised once when
 * it closes. Tests that need a fresh start quit the world and open another on the same data
 * folder.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>The reward screen as a player meets it: after a summary that fills the meter.</summary>
public sealed class RewardScenarioTests : IDisposable
{
    /// <summary>
    /// A new folder for each test keeps saved progress from leaking between tests, yet it outlives
    /// a single world, so a second one can load what the first has saved.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "brimful-reward-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because some tests replace it to imitate restarting the game.
    /// </summary>
    GameWorld world;
    readonly List<string> events = new();

    public RewardScenarioTests()
    {
        world = new GameWorld(dataDir);
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
        LevelSummaryFinished.AddListener(OnSummaryFinished);
    }

    void OnSummaryFinished(LevelSummaryFinished e) => events.Add("LevelSummaryFinished");

    /// <summary>
    /// Goes through GameState.Default on every access, so it keeps working after a test has
    /// replaced the world.
    /// </summary>
    static int Meter
    {
        get => GameState.Default.Get<RewardProgressSavable>().Value;
        set => GameState.Default.Get<RewardProgressSavable>().Value = value;
    }

    static Collection Items => Collection.Instance!;

    RewardPanel Reward => world.Find<RewardPanel>();

    /// <summary>Plays a level that fills the meter and leaves its summary, up to the reward screen's buttons.</summary>
    void OpenRewardScreen()
    {
        // One point short of full, so the level played next is the one that fills the meter.
        Meter = 99;
        world.Play();
        world.Manager.AddScore(5000);
        world.FillEveryBottle();
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);
        world.Tap("Next Level Button");
        world.RunUntil(() => world.IsShown<RewardPanel>());
        // The screen counts as shown before its buttons accept taps, so both waits are needed.
        world.RunUntil(() => world.Button("Reward Decline Button").IsInteractable);
    }

    static void UnlockEvery(CollectibleType type)
    {
        foreach (var c in Items.Locked(type)) c.Unlock(false);
    }

    [Fact]
    public void A_full_meter_opens_the_reward_screen_instead_of_the_next_level_and_the_meter_is_empty_at_once()
    {
        // Repeats the steps of OpenRewardScreen because the state has to be checked one frame
        // after the tap, and the helper would run on past that moment.
        Meter = 99;
        world.Play();
        world.Manager.AddScore(5000);
        world.FillEveryBottle();
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);
        world.Tap("Next Level Button");
        world.Frames(1);

        Assert.True(Reward.isShown);
        // The meter is emptied when the screen opens, not when the reward is taken. Declining or
        // quitting therefore cannot bring the same reward back.
        Assert.Equal(0, Meter);
        Assert.Empty(events);
        Assert.True(world.IsHidden<HomePanel>());
    }

    [Fact]
    public void Claim_unlocks_the_offered_theme_at_once_and_the_screen_then_hands_over_once()
    {
        OpenRewardScreen();
        // IsType demands this exact subpanel, so the test fails at once if coins are offered while
        // themes are still locked.
        var offered = Assert.IsType<CollectibleRewardSubpanel>(Reward.currentSubpanel).randomCollectible!;
        Assert.Equal(CollectibleType.RewardProgress, offered.Type);
        Assert.False(offered.IsUnlocked);

        world.Tap("Claim Button");

        Assert.True(offered.IsUnlocked);
        world.RunUntil(world.IsShown<HomePanel>);
        Assert.Equal(["LevelSummaryFinished"], events);
    }

    [Fact]
    public void With_every_reward_theme_won_the_coins_are_offered_and_paid_at_once()
    {
        // The reward's list of themes is taken when the scene starts.
        UnlockEvery(CollectibleType.RewardProgress);
        // Quitting and reopening on the same folder makes the new scene build its list from the
        // saved unlocks, which leaves only coins to offer.
        world.Quit();
        world = new GameWorld(dataDir);
        world.Frames(2);
        var balance = world.Balance;
        OpenRewardScreen();
        var coins = Assert.IsType<CurrencyRewardSubpanel>(Reward.currentSubpanel);
        // Taken again after the summary, which may itself have paid coins, so the difference below
        // is the reward alone.
        var before = world.Balance;

        world.Tap("Claim Button");

        Assert.Equal(before + coins.currencyRewardCount, world.Balance);
        Assert.Equal(1000, coins.currencyRewardCount);
        Assert.True(before >= balance);
    }

    [Fact]
    public void Declining_loses_the_reward()
    {
        OpenRewardScreen();
        // Both figures are taken with the reward screen already open, so any change found later
        // would come from declining.
        var balance = world.Balance;
        var unlocked = Items.Collectibles.Count(c => c.IsUnlocked);

        world.Tap("Reward Decline Button");
        world.RunUntil(world.IsShown<HomePanel>);

        Assert.Equal(balance, world.Balance);
        Assert.Equal(unlocked, Items.Collectibles.Count(c => c.IsUnlocked));
        Assert.Equal(0, Meter);
        Assert.Equal(["LevelSummaryFinished"], events);
    }

    [Fact]
    public void The_back_key_declines_while_a_choice_is_on_offer()
    {
        OpenRewardScreen();
        var balance = world.Balance;

        world.BackKey();
        world.RunUntil(world.IsShown<HomePanel>);

        Assert.Equal(balance, world.Balance);
        Assert.Equal(["LevelSummaryFinished"], events);
    }

    [Fact]
    public void An_unwatched_ad_brings_the_buttons_back_and_answers_for_other_placements_never_claim()
    {
        OpenRewardScreen();
        // Without the local bridge (which answers every request with a watched ad) the request waits for its answer.
        world.Scene.Destroy(world.Find<AppLovinAds>());
        // Runs a frame after the destroy request, so that the bridge is gone before the ad is
        // asked for.
        world.Frames(1);
        var offered = ((CollectibleRewardSubpanel)Reward.currentSubpanel!).randomCollectible!;
        world.Tap("Claim With Ad Button");
        Assert.False(world.Button("Claim Button").IsInteractable);

        // Other screens request rewarded ads as well, and every listener hears the same event.
        // Only the source id tells the answers apart, so a watched ad from elsewhere must neither
        // claim nor re-enable the buttons.
        foreach (var source in new[] { RevivePanel.AdSourceId, LevelSummaryPanel.AdSourceId, GainCurrencyButton.AdSourceId })
            new AdFinished(AdType.Rewarded, AdResult.Watched, source).Invoke();
        Assert.False(offered.IsUnlocked);
        Assert.False(world.Button("Claim Button").IsInteractable);

        // A skipped ad ends the wait without a reward: both buttons work again and the offer
        // remains, so the second attempt below can still win it.
        new AdFinished(AdType.Rewarded, AdResult.Skipped, RewardPanel.AdSourceId).Invoke();
        Assert.True(world.Button("Claim Button").IsInteractable);
        Assert.True(world.Button("Claim With Ad Button").IsInteractable);
        Assert.False(offered.IsUnlocked);

        world.Tap("Claim With Ad Button");
        new AdFinished(AdType.Rewarded, AdResult.Watched, RewardPanel.AdSourceId).Invoke();
        Assert.True(offered.IsUnlocked);
    }

    [Fact]
    public void A_won_theme_is_never_offered_again_in_the_same_run()
    {
        var won = new List<string>();
        // All three rounds share one world, so a list of themes taken at scene start must still
        // leave out those won since.
        for (var i = 0; i < 3; i++)
        {
            OpenRewardScreen();
            won.Add(((CollectibleRewardSubpanel)Reward.currentSubpanel!).randomCollectible!.UniqueId);
            world.Tap("Claim Button");
            world.RunUntil(world.IsShown<HomePanel>);
        }
        Assert.Equal(won.Count, won.Distinct().Count());
    }

    [Fact]
    public void Quitting_on_the_reward_screen_loses_the_reward_the_meter_stays_empty()
    {
        OpenRewardScreen();
        world.Quit();
        world = new GameWorld(dataDir);
        world.Frames(2);

        // The new world reads its state from the same folder, so a zero here shows that the
        // emptied meter had been saved by the time of quitting.
        Assert.Equal(0, Meter);
        Assert.True(world.IsHidden<RewardPanel>());
        Assert.True(world.IsShown<HomePanel>());
    }

    public void Dispose()
    {
        LevelSummaryFinished.RemoveListener(OnSummaryFinished);
        // Disposes whichever world is current, and does so before the folder it works in is
        // deleted.
        world.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
