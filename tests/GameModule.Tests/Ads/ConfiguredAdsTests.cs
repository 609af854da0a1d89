/*
 * Checks the ad bridge when it has keys and is not in a development environment. Tests walk it
 * through its life: start with or without consent, first loads, requests, service callbacks and
 * destruction. The scripted service does nothing by itself, so each test raises the callbacks it
 * needs and then compares the published answers and the recorded calls in order.
 */
namespace GameModule.Tests.Ads;

public sealed class ConfiguredAdsTests : AdsFixture
{
    [Theory]
    [InlineData(false, new[] { "SetSdkKey sdk-key", "Initialize" })]
    [InlineData(true, new[] { "SetSdkKey sdk-key", "SetHasUserConsent True", "SetIsAgeRestrictedUser False", "SetDoNotSell False", "Initialize" })]
    public void The_service_is_started_with_the_key_and_consent_once_the_policy_is_accepted(bool policyAccepted, string[] calls)
    {
        Set<PolicyAcceptedSavable>(policyAccepted);

        AddBridge(Configured);

        Assert.Equal(calls, Sdk.Calls);
    }

    [Fact]
    public void Accepting_the_policy_later_sets_the_consent_flags_then()
    {
        AddBridge(Configured);
        // Drops the key and start calls, leaving only what the policy event causes.
        Sdk.Calls.Clear();

        new PolicyAccepted().Invoke();

        Assert.Equal(["SetHasUserConsent True", "SetIsAgeRestrictedUser False", "SetDoNotSell False"], Sdk.Calls);
    }

    [Theory]
    [InlineData("inter-unit", "rewarded-unit", new[] { "LoadInterstitial inter-unit", "LoadRewarded rewarded-unit" })]
    [InlineData("", "rewarded-unit", new[] { "LoadRewarded rewarded-unit" })]
    [InlineData("inter-unit", "", new[] { "LoadInterstitial inter-unit" })]
    public void Once_started_one_ad_of_each_configured_type_is_loaded(string interstitial, string rewarded, string[] loads)
    {
        AddBridge(new AppLovinKeys("sdk-key", interstitial, rewarded));
        Sdk.Calls.Clear();

        Sdk.CompleteInitialization();

        Assert.Equal(loads, Sdk.Calls);
    }

    [Fact]
    public void A_request_before_the_service_has_started_is_answered_no_connection()
    {
        var bridge = AddBridge(Configured);

        new AdRequested(AdType.Rewarded, "Revive").Invoke();

        Assert.Equal(["AdFinished Rewarded NoConnection Revive"], Published);
        // The source id is stored only when an ad is shown, so a refused request leaves it
        // untouched.
        Assert.Equal("", bridge.currentSourceId);
    }

    [Theory]
    [InlineData(AdType.Interstitial, "LevelTransition")]
    [InlineData(AdType.Rewarded, "Reward")]
    public void A_request_with_no_ad_loaded_is_answered_not_ready_and_shows_nothing(AdType type, string source)
    {
        AddStartedBridge();

        new AdRequested(type, source).Invoke();

        Assert.Equal([$"AdFinished {type} NotReady {source}"], Published);
        // The refusal triggers no show and no new load either.
        Assert.Empty(Sdk.Calls);
    }

    [Fact]
    public void A_rewarded_request_without_a_rewarded_ad_unit_is_answered_watched_without_an_ad()
    {
        AddBridge(new AppLovinKeys("sdk-key", "inter-unit", ""));
        Sdk.CompleteInitialization();

        new AdRequested(AdType.Rewarded, "GainCurrency").Invoke();

        // AdStarted is missing from the list: the player gets the reward with no ad shown.
        Assert.Equal(["AdFinished Rewarded Watched GainCurrency"], Published);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_reports_watched_then_skipped_and_loads_the_next()
    {
        var bridge = AddStartedBridge();
        // Loading in the scripted service does not make a unit ready, so the test marks it by
        // hand.
        Sdk.ReadyAdUnits.Add("rewarded-unit");

        new AdRequested(AdType.Rewarded, "Revive").Invoke();
        Assert.Equal(["AdStarted"], Published);
        Assert.Equal(["ShowRewarded rewarded-unit Revive"], Sdk.Calls);
        Assert.Equal("Revive", bridge.currentSourceId);

        Sdk.GiveReward("rewarded-unit");
        Sdk.HideRewarded("rewarded-unit");

        // One ad gives two answers for the same source: the reward callback brings Watched, the
        // closing one Skipped. A listener must expect a Skipped after a Watched.
        Assert.Equal(["AdStarted", "AdFinished Rewarded Watched Revive", "AdFinished Rewarded Skipped Revive"], Published);
        // Two loads follow the show, across the reward and the close.
        Assert.Equal(["ShowRewarded rewarded-unit Revive", "LoadRewarded rewarded-unit", "LoadRewarded rewarded-unit"], Sdk.Calls);
    }

    [Fact]
    public void A_closed_interstitial_reports_watched_with_its_source_and_loads_the_next()
    {
        AddStartedBridge();
        Sdk.ReadyAdUnits.Add("inter-unit");

        new AdRequested(AdType.Interstitial, "LevelTransition").Invoke();
        Sdk.HideInterstitial("inter-unit");

        // The hidden callback carries only the ad unit id, so the source in the answer comes from
        // what the bridge remembered when it showed the ad.
        Assert.Equal(["AdStarted", "AdFinished Interstitial Watched LevelTransition"], Published);
        Assert.Equal(["ShowInterstitial inter-unit LevelTransition", "LoadInterstitial inter-unit"], Sdk.Calls);
    }

    [Fact]
    public void A_failed_load_loads_again_at_once()
    {
        AddStartedBridge();

        Sdk.FailInterstitialLoad("inter-unit");
        Sdk.FailRewardedLoad("rewarded-unit");

        // No step is run between failure and load, so there is no delay. The scripted load only
        // records the call, which ends the retry after one round.
        Assert.Equal(["LoadInterstitial inter-unit", "LoadRewarded rewarded-unit"], Sdk.Calls);
    }

    [Fact]
    public void A_destroyed_bridge_hears_neither_requests_nor_the_service()
    {
        AddStartedBridge();
        Sdk.ReadyAdUnits.Add("rewarded-unit");
        // Clearing the scene destroys the bridge; the request and the reward below must then find
        // no listener.
        Scene.Clear();

        new AdRequested(AdType.Rewarded, "Revive").Invoke();
        Sdk.GiveReward("rewarded-unit");

        Assert.Empty(Published);
        Assert.Empty(Sdk.Calls);
    }

    [Fact]
    public void A_bridge_built_again_over_a_started_service_loads_once_per_report()
    {
        AddStartedBridge();
        Scene.Clear();
        AddBridge(Configured);
        // From here the list holds only what the second bridge does, plus anything the destroyed
        // one might still answer.
        Sdk.Calls.Clear();

        Sdk.CompleteInitialization();
        Sdk.CompleteInitialization();
        Sdk.FailRewardedLoad("rewarded-unit");

        Assert.Equal(
            ["LoadInterstitial inter-unit", "LoadRewarded rewarded-unit", "LoadInterstitial inter-unit", "LoadRewarded rewarded-unit", "LoadRewarded rewarded-unit"],
            Sdk.Calls);
    }
}
