/// <summary>The outside services started when the game starts; where none exists, a stand-in that does nothing and says so once.</summary>
public static class StartupSdks
{
    public static IAttributionSdk Attribution { get; set; } = new SdkStandIn();
    public static IAppEventsSdk AppEvents { get; set; } = new SdkStandIn();
    public static ITrackingConsentSdk TrackingConsent { get; set; } = new SdkStandIn();
}
