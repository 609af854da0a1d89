/// <summary>Every start-up service where it does not exist: nothing is started or sent, and each says so once.</summary>
public sealed class SdkStandIn : IAttributionSdk, IAppEventsSdk, ITrackingConsentSdk
{
    public bool IsInitialized => false;

    public void Initialize(string devKey, string appId, IConversionListener listener) => Absent("attribution");
    public void Start() => Absent("attribution");

    public void ActivateApp() => Absent("app events");
    public void Init() => Absent("app events");

    public void RequestTrackingAuthorization(ITrackingConsentListener listener) => Absent("tracking consent");

    static void Absent(string service) => OnceLog.Info($"{service}: no such service on this platform; nothing is started or sent");
}
