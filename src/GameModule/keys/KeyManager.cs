using KeyManagement.Internal;
using Newtonsoft.Json;

/// <summary>The service keys, ad-unit ids and app ids of the outside services; an empty key means "not configured".</summary>
public sealed class KeyManager : SettingsAssetSingleton<KeyManager>
{
    public const string ResourcesFolder = "KeyManagement";

    [JsonProperty] UniversalKey localizationGameSheet = new();
    [JsonProperty] MobileKeyPair flurry = new();
    [JsonProperty] UniversalKey appLovinSDK = new();
    [JsonProperty] MobileKeyPair appLovinInterstitial = new();
    [JsonProperty] MobileKeyPair appLovinRewarded = new();
    [JsonProperty] UniversalKey appsFlyer = new();
    [JsonProperty] UniversalKey appStoreAppId = new();

    public UniversalKey LocalizationGameSheet => localizationGameSheet;
    public MobileKeyPair Flurry => flurry;
    public UniversalKey AppLovinSDK => appLovinSDK;
    public MobileKeyPair AppLovinInterstitial => appLovinInterstitial;
    public MobileKeyPair AppLovinRewarded => appLovinRewarded;
    public UniversalKey AppsFlyer => appsFlyer;
    public UniversalKey AppStoreAppId => appStoreAppId;
}
