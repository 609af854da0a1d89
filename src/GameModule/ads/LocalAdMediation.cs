using Engine;

/// <summary>
/// The ad-mediation service of a desktop, where no ad network exists: it starts at once, every
/// load succeeds at once, and a shown ad closes at once, watched to the end.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    readonly HashSet<string> loadedInterstitials = new();
    readonly HashSet<string> loadedRewarded = new();

    public event Action? SdkInitialized;
    public event Action<string, AdError>? InterstitialLoadFailed { add { } remove { } }
    public event Action<string, AdInfo>? InterstitialHidden;
    public event Action<string, AdError>? RewardedLoadFailed { add { } remove { } }
    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdReward, AdInfo>? RewardedReceivedReward;

    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public bool IsAgeRestrictedUser { get; private set; }
    public bool DoNotSell { get; private set; }

    public void SetSdkKey(string sdkKey) { }

    // Every start is reported, so a scene built again after a reload gets its ads loaded too.
    public void Initialize()
    {
        IsInitialized = true;
        SdkInitialized?.Invoke();
    }

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;
    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => IsAgeRestrictedUser = isAgeRestricted;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void LoadInterstitial(string adUnitId) => loadedInterstitials.Add(adUnitId);
    public bool IsInterstitialReady(string adUnitId) => loadedInterstitials.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId, string placement)
    {
        if (!loadedInterstitials.Remove(adUnitId)) return;
        Log.Info($"local ads: interstitial \"{placement}\" shown and closed");
        InterstitialHidden?.Invoke(adUnitId, new AdInfo(adUnitId, placement));
    }

    public void LoadRewarded(string adUnitId) => loadedRewarded.Add(adUnitId);
    public bool IsRewardedReady(string adUnitId) => loadedRewarded.Contains(adUnitId);

    public void ShowRewarded(string adUnitId, string placement)
    {
        if (!loadedRewarded.Remove(adUnitId)) return;
        Log.Info($"local ads: rewarded ad \"{placement}\" watched and closed");
        var info = new AdInfo(adUnitId, placement);
        RewardedReceivedReward?.Invoke(adUnitId, new AdReward(placement, 1), info);
        RewardedHidden?.Invoke(adUnitId, info);
    }

    public void ShowMediationDebugger() => Log.Info("local ads: there is no mediation debugger on this platform");
}
