/*
 * Stands in for the ad service in tests. Commands are only written to Calls as text, in call
 * order, and the ready checks answer from ReadyAdUnits, which the test fills. Service events are
 * raised only by the methods at the end, so a test decides when loading fails, an ad closes or a
 * reward arrives.
 */
namespace GameModule.Tests.Ads;

/// <summary>An ad-mediation service driven by the test: it records every call and reports only when told.</summary>
public sealed class ScriptedAdMediation : IAdMediation
{
    /// <summary>
    /// Tests compare these strings exactly, so a changed format breaks them. Bools appear as True
    /// and False.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Shared by interstitials and rewarded ads. Neither loading nor showing changes it, so a unit
    /// stays ready until the test removes it.
    /// </summary>
    public readonly HashSet<string> ReadyAdUnits = new();

    public event Action? SdkInitialized;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdInfo>? InterstitialHidden;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdReward, AdInfo>? RewardedReceivedReward;

    public bool IsInitialized { get; private set; }

    public void SetSdkKey(string sdkKey) => Calls.Add($"SetSdkKey {sdkKey}");
    public void Initialize() => Calls.Add("Initialize");
    public void SetHasUserConsent(bool hasConsent) => Calls.Add($"SetHasUserConsent {hasConsent}");
    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => Calls.Add($"SetIsAgeRestrictedUser {isAgeRestricted}");
    public void SetDoNotSell(bool doNotSell) => Calls.Add($"SetDoNotSell {doNotSell}");
    public void LoadInterstitial(string adUnitId) => Calls.Add($"LoadInterstitial {adUnitId}");
    /// <summary>
    /// Ready checks are not recorded, so a test cannot see from Calls that one was made.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => ReadyAdUnits.Contains(adUnitId);
    public void ShowInterstitial(string adUnitId, string placement) => Calls.Add($"ShowInterstitial {adUnitId} {placement}");
    public void LoadRewarded(string adUnitId) => Calls.Add($"LoadRewarded {adUnitId}");
    public bool IsRewardedReady(string adUnitId) => ReadyAdUnits.Contains(adUnitId);
    public void ShowRewarded(string adUnitId, string placement) => Calls.Add($"ShowRewarded {adUnitId} {placement}");
    public void ShowMediationDebugger() => Calls.Add("ShowMediationDebugger");

    public void CompleteInitialization()
    {
        // Set before the event so that a handler reading the flag already finds it true. Calling
        // this again raises the event again.
        IsInitialized = true;
        SdkInitialized?.Invoke();
    }

    /// <summary>
    /// With no subscriber the event is null and nothing happens, which lets a test report to a
    /// bridge that has been destroyed.
    /// </summary>
    public void FailInterstitialLoad(string adUnitId) => InterstitialLoadFailed?.Invoke(adUnitId, new AdError(-1, "no fill"));
    public void FailRewardedLoad(string adUnitId) => RewardedLoadFailed?.Invoke(adUnitId, new AdError(-1, "no fill"));
    public void HideInterstitial(string adUnitId) => InterstitialHidden?.Invoke(adUnitId, new AdInfo(adUnitId, ""));
    public void HideRewarded(string adUnitId) => RewardedHidden?.Invoke(adUnitId, new AdInfo(adUnitId, ""));
    /// <summary>
    /// Raises only the reward; the close is a separate call, so the test sets their order.
    /// </summary>
    public void GiveReward(string adUnitId) => RewardedReceivedReward?.Invoke(adUnitId, new AdReward("coins", 1), new AdInfo(adUnitId, ""));
}
