using Engine;

/// <summary>
/// The one bridge between the game's ad requests and the ad-mediation service. Screens publish
/// <see cref="AdRequested"/>; the bridge shows the ad and answers with <see cref="AdFinished"/>
/// carrying the request's source id. Unconfigured, every request is answered Watched at once.
/// </summary>
public sealed class AppLovinAds : Component
{
    /// <summary>The source id of the last request that reached the service; every result from it carries this id.</summary>
    public string currentSourceId = "";

    /// <summary>Set in the scene for a development build: the service is never started.</summary>
    public bool isDevelopmentEnvironment;

    /// <summary>The keys; left unset, they are read from the key store when the bridge is created.</summary>
    public AppLovinKeys? keys;

    IAdMediation sdk = null!;

    AppLovinKeys Keys => keys!;

    bool IsNotConfigured => Keys.SdkKey.Length == 0 || isDevelopmentEnvironment;

    protected override void Awake()
    {
        sdk = AdMediation.Service;
        keys ??= AppLovinKeys.FromKeyStore();
        Initialize();
        AdRequested.AddListener(OnAdRequested);
        PolicyAccepted.AddListener(OnPolicyAccepted);
    }

    protected override void OnDestroy()
    {
        AdRequested.RemoveListener(OnAdRequested);
        PolicyAccepted.RemoveListener(OnPolicyAccepted);
        sdk.SdkInitialized -= OnSdkInitialized;
        RemoveAdCallbacks();
    }

    void Initialize()
    {
        if (IsNotConfigured) return;
        sdk.SdkInitialized += OnSdkInitialized;
        sdk.SetSdkKey(Keys.SdkKey);
        if (GameSettings.Default.Get<PolicyAcceptedSavable>().Value) ApplyConsent();
        sdk.Initialize();
    }

    void OnPolicyAccepted(PolicyAccepted e) => ApplyConsent();

    void ApplyConsent()
    {
        if (IsNotConfigured) return;
        sdk.SetHasUserConsent(true);
        sdk.SetIsAgeRestrictedUser(false);
        sdk.SetDoNotSell(false);
    }

    void OnSdkInitialized()
    {
        // Removed first: a service started again (a reloaded scene) reports again.
        RemoveAdCallbacks();
        sdk.InterstitialLoadFailed += OnInterstitialLoadFailed;
        sdk.InterstitialHidden += OnInterstitialHidden;
        LoadInterstitial();
        sdk.RewardedLoadFailed += OnRewardedLoadFailed;
        sdk.RewardedHidden += OnRewardedHidden;
        sdk.RewardedReceivedReward += OnRewardedReceivedReward;
        LoadRewarded();
    }

    void RemoveAdCallbacks()
    {
        sdk.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        sdk.InterstitialHidden -= OnInterstitialHidden;
        sdk.RewardedLoadFailed -= OnRewardedLoadFailed;
        sdk.RewardedHidden -= OnRewardedHidden;
        sdk.RewardedReceivedReward -= OnRewardedReceivedReward;
    }

    void OnAdRequested(AdRequested e)
    {
        if (GameSettings.Default.Get<FakeAdsSavable>().Value) return;
        if (sdk.IsInitialized)
        {
            currentSourceId = e.SourceId;
            Show(e.AdType);
            return;
        }
        new AdFinished(e.AdType, IsNotConfigured ? AdResult.Watched : AdResult.NoConnection, e.SourceId).Invoke();
    }

    void Show(AdType type)
    {
        var adUnitId = AdUnitId(type);
        if (adUnitId.Length == 0)
        {
            new AdFinished(type, AdResult.Watched, currentSourceId).Invoke();
            return;
        }
        var ready = type == AdType.Interstitial ? sdk.IsInterstitialReady(adUnitId) : sdk.IsRewardedReady(adUnitId);
        if (!ready)
        {
            new AdFinished(type, AdResult.NotReady, currentSourceId).Invoke();
            return;
        }
        new AdStarted().Invoke();
        if (type == AdType.Interstitial) sdk.ShowInterstitial(adUnitId, currentSourceId);
        else sdk.ShowRewarded(adUnitId, currentSourceId);
    }

    string AdUnitId(AdType type) => type switch
    {
        AdType.Interstitial => Keys.InterstitialAdUnitId,
        AdType.Rewarded => Keys.RewardedAdUnitId,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such ad type"),
    };

    void LoadInterstitial()
    {
        if (Keys.InterstitialAdUnitId.Length > 0) sdk.LoadInterstitial(Keys.InterstitialAdUnitId);
    }

    void LoadRewarded()
    {
        if (Keys.RewardedAdUnitId.Length > 0) sdk.LoadRewarded(Keys.RewardedAdUnitId);
    }

    void OnInterstitialLoadFailed(string adUnitId, AdError error) => LoadInterstitial();

    void OnInterstitialHidden(string adUnitId, AdInfo info)
    {
        new AdFinished(AdType.Interstitial, AdResult.Watched, currentSourceId).Invoke();
        LoadInterstitial();
    }

    void OnRewardedLoadFailed(string adUnitId, AdError error) => LoadRewarded();

    void OnRewardedReceivedReward(string adUnitId, AdReward reward, AdInfo info)
    {
        new AdFinished(AdType.Rewarded, AdResult.Watched, currentSourceId).Invoke();
        LoadRewarded();
    }

    void OnRewardedHidden(string adUnitId, AdInfo info)
    {
        new AdFinished(AdType.Rewarded, AdResult.Skipped, currentSourceId).Invoke();
        LoadRewarded();
    }
}
