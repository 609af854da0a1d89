using Engine;

/// <summary>Starts the social and app-events service on a device, or marks the app active if it already runs.</summary>
public sealed class FacebookManager : Component
{
    protected override void Awake()
    {
        if (!MobilePlatform.IsDevice)
        {
            OnceLog.Info("FacebookManager: app events run on a device only; not started");
            return;
        }
        var sdk = StartupSdks.AppEvents;
        if (sdk.IsInitialized) sdk.ActivateApp();
        else sdk.Init();
    }
}
