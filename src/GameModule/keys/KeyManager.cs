using KeyManagement.Internal;
using System.Text.Json.Serialization;

/// <summary>The service keys, ad-unit ids and app ids of the outside services; an empty key means "not configured".</summary>
public sealed class KeyManager : SettingsAssetSingleton<KeyManager>
{
    public const string ResourcesFolder = "KeyManagement";

    // Internal, not private: the serializer made at build time reaches only what the assembly can.
    [JsonInclude] internal UniversalKey localizationGameSheet = new();
    [JsonInclude] internal MobileKeyPair flurry = new();
    [JsonInclude] internal UniversalKey appLovinSDK = new();
    [JsonInclude] internal MobileKeyPair appLovinInterstitial = new();
    [JsonInclude] internal MobileKeyPair appLovinRewarded = new();
    [JsonInclude] internal UniversalKey appsFlyer = new();
    [JsonInclude] internal UniversalKey appStoreAppId = new();

    // The fields are the members; these names differ from theirs only in case.
    [JsonIgnore] public UniversalKey LocalizationGameSheet => localizationGameSheet;
    [JsonIgnore] public MobileKeyPair Flurry => flurry;
    [JsonIgnore] public UniversalKey AppLovinSDK => appLovinSDK;
    [JsonIgnore] public MobileKeyPair AppLovinInterstitial => appLovinInterstitial;
    [JsonIgnore] public MobileKeyPair AppLovinRewarded => appLovinRewarded;
    [JsonIgnore] public UniversalKey AppsFlyer => appsFlyer;
    [JsonIgnore] public UniversalKey AppStoreAppId => appStoreAppId;
}
