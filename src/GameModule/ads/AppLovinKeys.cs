/// <summary>The ad bridge's keys, resolved for the running platform; an empty one means "not configured".</summary>
public sealed record AppLovinKeys(string SdkKey, string InterstitialAdUnitId, string RewardedAdUnitId)
{
    public static readonly AppLovinKeys None = new("", "", "");

    // The key store is not on this branch yet; until it is, the bridge runs unconfigured.
    public static AppLovinKeys FromKeyStore() => None;
}
