/*
 * Plays the fake ads through the real game screens. Each test overflows a level to reach the
 * revive offer and asks for an ad; all but one first switch fake ads on in the developer panel.
 * The answers are read from the recorded ad events and from which panels are shown. Waiting is
 * done with RunUntil, because the panels change over several frames.
 */
using GameModule.Tests.Screens;

namespace GameModule.Tests.Ads;

/// <summary>The fake ads and the ad messages in the real scene, switched on and answered as a developer does.</summary>
public sealed class FakeAdsScenarioTests : IDisposable
{
    readonly GameWorld world = new();
    readonly List<string> seen = new();

    public FakeAdsScenarioTests()
    {
        AdStarted.AddListener(OnAdStarted);
        AdFinished.AddListener(OnAdFinished);
        // Done for every test, before any screen is used.
        world.AcceptPolicy();
    }

    void OnAdStarted(AdStarted e) => seen.Add("started");

    void OnAdFinished(AdFinished e) => seen.Add($"{e.AdType} {e.AdResult} {e.SourceId}");

    void SwitchFakeAdsOn()
    {
        world.Find<DeveloperPanel>().Show(false);
        world.Frames(2);
        world.Tap(world.Switch("Fake Ads Row"));
        // Confirms that the tap on the row really stored the setting, so a later failure is not
        // blamed on the fake ads.
        Assert.True(GameSettings.Default.Get<FakeAdsSavable>().Value);
        world.Tap("Back Button");
        world.RunUntil(world.IsShown<HomePanel>);
    }

    /// <summary>
    /// Expects the home panel to be showing and fake ads to be on; with them off, the last wait
    /// would never be met.
    /// </summary>
    void FailAndAskForTheAdRevive()
    {
        world.Play();
        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);
        world.Tap("Revive Ad Button");
        world.RunUntil(world.IsShown<FakeAdPanel>);
    }

    [Fact]
    public void A_rewarded_request_shows_the_rewarded_fake_and_is_answered_only_by_a_click()
    {
        SwitchFakeAdsOn();
        FailAndAskForTheAdRevive();

        Assert.True(world.Find<FakeAdPanel>().rewardedAd.ActiveInHierarchy);
        Assert.False(world.Find<FakeAdPanel>().interstitialAd.ActiveInHierarchy);
        // Five seconds without a click bring no answer, so the fake ad does not finish on a timer.
        world.Seconds(5f);
        Assert.Equal(["started"], seen);

        world.Tap("Fake Rewarded Watched Button");
        // Both conditions are needed: the level is back and the fake ad is gone.
        world.RunUntil(() => world.IsShown<LevelPanel>() && world.IsHidden<FakeAdPanel>());

        Assert.Equal(["started", "Rewarded Watched Revive"], seen);
        Assert.True(world.Manager.reviveAlreadyUsed);
    }

    [Theory]
    [InlineData("NoConnection", true)]
    [InlineData("NotReady", false)]
    public void A_rewarded_ad_that_could_not_play_shows_its_one_message_briefly_and_the_offer_again(string result, bool noConnection)
    {
        SwitchFakeAdsOn();
        FailAndAskForTheAdRevive();

        world.Tap($"Fake Rewarded {result} Button");
        world.RunUntil(world.IsShown<AdsMessages>);

        var messages = world.Find<AdsMessages>();
        Assert.Equal(noConnection, messages.noConnectionMessage.ActiveInHierarchy);
        // Exactly one of the two messages may show, so the second is checked as the opposite of
        // the first.
        Assert.Equal(!noConnection, messages.notReadyMessage.ActiveInHierarchy);
        Assert.True(world.IsShown<RevivePanel>());
        // The message must go away without a tap, within three seconds.
        world.RunUntil(world.IsHidden<AdsMessages>, maxSeconds: 3f);
    }

    [Fact]
    public void With_fake_ads_off_the_panel_stays_away_and_the_ad_service_answers()
    {
        world.Play();
        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);
        world.Tap("Revive Ad Button");
        world.Frames(2);

        Assert.True(world.IsHidden<FakeAdPanel>());
        // Only the presence of this answer is required; other ad events may be in the list too.
        Assert.Contains("Rewarded Watched Revive", seen);
    }

    public void Dispose()
    {
        // The ad events are static, so the listeners must go, and they go before the world is torn
        // down.
        AdStarted.RemoveListener(OnAdStarted);
        AdFinished.RemoveListener(OnAdFinished);
        world.Dispose();
    }
}
