public sealed record AdInfo(string AdUnitId, string Placement);

public sealed record AdReward(string Label, int Amount);

public sealed record AdError(int Code, string Message);

/// <summary>
/// The operations and callbacks of the ad-mediation service that the ad bridge uses. Callbacks
/// arrive on the main thread.
/// </summary>
public interface IAdMediation
{
    event Action? SdkInitialized;
    event Action<string, AdError>? InterstitialLoadFailed;
    event Action<string, AdInfo>? InterstitialHidden;
    event Action<string, AdError>? RewardedLoadFailed;
    event Action<string, AdInfo>? RewardedHidden;
    event Action<string, AdReward, AdInfo>? RewardedReceivedReward;

    bool IsInitialized { get; }

    void SetSdkKey(string sdkKey);
    void Initialize();

    void SetHasUserConsent(bool hasConsent);
    void SetIsAgeRestrictedUser(bool isAgeRestricted);
    void SetDoNotSell(bool doNotSell);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId, string placement);

    void LoadRewarded(string adUnitId);
    bool IsRewardedReady(string adUnitId);
    void ShowRewarded(string adUnitId, string placement);

    void ShowMediationDebugger();
}

/// <summary>The ad-mediation service of this process (one, as a device has one SDK); tests put a scripted one in its place.</summary>
public static class AdMediation
{
    public static IAdMediation Service { get; set; } = new LocalAdMediation();
}
