using Engine;

/// <summary>The interstitial placement, with the design's pacing: the defaults of <see cref="InterstitialAdPlacement"/>.</summary>
public static class AdsSceneBuilder
{
    public static void Build(Scene scene) => scene.Build(() => scene.CreateObject("Interstitial Ad Placement").AddComponent<InterstitialAdPlacement>());
}
