using Engine;

/// <summary>The ad bridge's keys, resolved for the running platform; an empty one means "not configured".</summary>
public sealed record AppLovinKeys(string SdkKey, string InterstitialAdUnitId, string RewardedAdUnitId)
{
    public static readonly AppLovinKeys None = new("", "", "");

    public static AppLovinKeys FromKeyStore()
    {
        var store = KeyManager.Instance;
        if (store is null)
        {
            Log.Warning($"no KeyManager settings asset in the resource folder \"{KeyManager.ResourcesFolder}\"; ads run unconfigured");
            return None;
        }
        return new AppLovinKeys(store.AppLovinSDK.Key, store.AppLovinInterstitial.Key, store.AppLovinRewarded.Key);
    }
}
