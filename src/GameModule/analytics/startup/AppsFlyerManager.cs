using Engine;

/// <summary>Starts the attribution service on a device, with this component as its conversion listener.</summary>
public sealed class AppsFlyerManager : Component, IConversionListener
{
    /// <summary>Set in the scene for a development build: attribution is never started.</summary>
    public bool isDevelopmentEnvironment;

    protected override void Start()
    {
        if (!MobilePlatform.IsDevice || isDevelopmentEnvironment)
        {
            OnceLog.Info("AppsFlyerManager: attribution runs on a device only; not started");
            return;
        }
        var devKey = KeyManager.Instance?.AppsFlyer.Key ?? "";
        var appId = KeyManager.Instance?.AppStoreAppId.Key ?? "";
        if (devKey.Length == 0 || (MobilePlatform.IsApple && appId.Length == 0)) return;
        var sdk = StartupSdks.Attribution;
        sdk.Initialize(devKey, MobilePlatform.IsApple ? appId : "", this);
        sdk.Start();
    }

    public void onConversionDataSuccess(string conversionData) => Log.Info($"onConversionDataSuccess {conversionData}");
    public void onConversionDataFail(string error) => Log.Info($"onConversionDataFail {error}");
    public void onAppOpenAttribution(string attributionData) => Log.Info($"onAppOpenAttribution {attributionData}");
    public void onAppOpenAttributionFailure(string error) => Log.Info($"onAppOpenAttributionFailure {error}");
}
