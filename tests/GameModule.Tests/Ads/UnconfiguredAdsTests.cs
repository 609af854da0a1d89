/*
 * Checks the ad bridge when it has no usable service: it answers requests as watched itself, so
 * the game goes on without ads. Two tests step outside that: fake ads, where the bridge must stay
 * silent, and the desktop service, which does the answering.
 */
namespace GameModule.Tests.Ads;

public sealed class UnconfiguredAdsTests : AdsFixture
{
    public static TheoryData<AppLovinKeys, bool> Unconfigured => new()
    {
        { AppLovinKeys.None, false },
        { new AppLovinKeys("", "inter-unit", "rewarded-unit"), false },
        { Configured, true },
    };

    [Theory]
    [MemberData(nameof(Unconfigured))]
    public void Every_request_is_answered_watched_at_once_and_the_service_is_never_started(AppLovinKeys keys, bool developmentEnvironment)
    {
        AddBridge(keys, developmentEnvironment);

        new AdRequested(AdType.Rewarded, "Revive").Invoke();
        new AdRequested(AdType.Interstitial, "LevelTransition").Invoke();

        // AdStarted is absent because no ad is shown.
        Assert.Equal(["AdFinished Rewarded Watched Revive", "AdFinished Interstitial Watched LevelTransition"], Published);
        Assert.Empty(Sdk.Calls);
    }

    [Fact]
    public void With_the_game_key_store_every_request_is_answered_watched()
    {
        SettingsAssets.EnsureLoaded();
        // No keys are set by the test, so the bridge uses what the loaded settings give it.
        Add<AppLovinAds>();

        new AdRequested(AdType.Rewarded, "Reward").Invoke();

        Assert.Equal(["AdFinished Rewarded Watched Reward"], Published);
        Assert.Empty(Sdk.Calls);
    }

    [Fact]
    public void Accepting_the_policy_sets_no_consent_on_a_service_that_never_started()
    {
        AddBridge(AppLovinKeys.None);

        new PolicyAccepted().Invoke();

        Assert.Empty(Sdk.Calls);
    }

    [Fact]
    public void An_answer_leaves_the_source_id_of_the_last_shown_ad_unchanged()
    {
        var bridge = AddBridge(AppLovinKeys.None);

        new AdRequested(AdType.Rewarded, "GainCurrency").Invoke();

        Assert.Equal("", bridge.currentSourceId);
    }

    [Fact]
    public void With_fake_ads_on_the_bridge_answers_nothing()
    {
        AddBridge(AppLovinKeys.None);
        // Switched on after the bridge exists, so the bridge must read the setting at each request
        // and not just once at its start.
        Set<FakeAdsSavable>(true);

        new AdRequested(AdType.Rewarded, "Reward").Invoke();

        Assert.Empty(Published);
    }

    [Fact]
    public void The_desktop_service_answers_every_request_watched_when_it_has_ad_units()
    {
        // Must be replaced before the bridge is added, as the bridge starts the service while
        // being added. The fixture's Dispose restores the earlier one.
        AdMediation.Service = new LocalAdMediation();
        AddBridge(Configured);

        new AdRequested(AdType.Rewarded, "MultiplyCurrency").Invoke();
        new AdRequested(AdType.Interstitial, "LevelTransition").Invoke();

        // Unlike the bridge's own answers, these come with AdStarted, and the rewarded ad again
        // gives Watched and then Skipped.
        Assert.Equal(
        [
            "AdStarted", "AdFinished Rewarded Watched MultiplyCurrency", "AdFinished Rewarded Skipped MultiplyCurrency",
            "AdStarted", "AdFinished Interstitial Watched LevelTransition",
        ], Published);
    }
}
