using Engine;

/// <summary>
/// Decides when an interstitial shows: after a level transition, once the player has reached
/// <see cref="minLevelIndex"/> and the pacing timer has run out. The timer runs on unscaled time
/// and is pushed back after every interstitial and every watched rewarded ad.
/// </summary>
public sealed class InterstitialAdPlacement : Component
{
    public const string AdSourceId = "LevelTransition";

    public int minLevelIndex = 4;
    public float initialInterval = 30f;
    public float repeatedInterval = 60f;
    public float afterRewardedInterval = 20f;
    /// <summary>Seconds left until an interstitial may show; may go below zero.</summary>
    public float timer;

    protected override void Awake()
    {
        timer = initialInterval;
        LevelTransitionFinished.AddListener(OnLevelTransitionFinished);
        AdFinished.AddListener(OnAdFinished);
    }

    protected override void OnDestroy()
    {
        LevelTransitionFinished.RemoveListener(OnLevelTransitionFinished);
        AdFinished.RemoveListener(OnAdFinished);
    }

    protected override void Update() => timer -= Time.UnscaledDeltaTime;

    void OnLevelTransitionFinished(LevelTransitionFinished e)
    {
        if (GameState.Default.Get<LevelIndexSavable>().Value < minLevelIndex || timer > 0f) return;
        timer = repeatedInterval;
        new AdRequested(AdType.Interstitial, AdSourceId).Invoke();
    }

    void OnAdFinished(AdFinished e)
    {
        var watched = e.AdResult == AdResult.Watched;
        if (e.AdType == AdType.Rewarded)
        {
            if (watched) timer = MathF.Max(timer, afterRewardedInterval);
        }
        else timer = watched ? MathF.Max(timer, repeatedInterval) : 0f;
    }
}
