using Engine;

/// <summary>
/// With fake ads on, stands in for the ad service: shows an imitation of the requested ad whose
/// buttons answer the request by hand. Hides on any answer.
/// </summary>
public sealed class FakeAdPanel : Panel
{
    public SceneObject interstitialAd = null!;
    public SceneObject rewardedAd = null!;

    protected override void Awake()
    {
        AdRequested.AddListener(OnAdRequested);
        AdFinished.AddListener(OnAdFinished);
    }

    protected override void OnDestroy()
    {
        AdRequested.RemoveListener(OnAdRequested);
        AdFinished.RemoveListener(OnAdFinished);
    }

    void OnAdRequested(AdRequested e)
    {
        if (!GameSettings.Default.Get<FakeAdsSavable>().Value) return;
        new AdStarted().Invoke();
        interstitialAd.SetActive(e.AdType == AdType.Interstitial);
        rewardedAd.SetActive(e.AdType == AdType.Rewarded);
        Show(true);
    }

    void OnAdFinished(AdFinished e) => Hide(true);
}
