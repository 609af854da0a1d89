/*
 * Sets up ad tests by putting a scripted service in the static AdMediation.Service and recording
 * the ad events as text. Derived tests add a bridge, raise requests and compare Published and
 * Sdk.Calls. The service and the listeners are static state, so Dispose must undo both.
 */
namespace GameModule.Tests.Ads;

/// <summary>A scene with one ad bridge over a scripted service; every bridge event is recorded in one list.</summary>
public abstract class AdsFixture : ServiceFixture
{
    protected static readonly AppLovinKeys Configured = new("sdk-key", "inter-unit", "rewarded-unit");

    /// <summary>
    /// Read by the field initializer, before the constructor body replaces the service.
    /// </summary>
    readonly IAdMediation previousService = AdMediation.Service;
    protected readonly ScriptedAdMediation Sdk = new();
    protected readonly List<string> Published = new();

    protected AdsFixture()
    {
        AdMediation.Service = Sdk;
        AdStarted.AddListener(OnAdStarted);
        AdFinished.AddListener(OnAdFinished);
    }

    protected AppLovinAds AddBridge(AppLovinKeys keys, bool developmentEnvironment = false) =>
        Add<AppLovinAds>(bridge =>
        {
            bridge.keys = keys;
            bridge.isDevelopmentEnvironment = developmentEnvironment;
        });

    /// <summary>A bridge whose service has started.</summary>
    protected AppLovinAds AddStartedBridge()
    {
        var bridge = AddBridge(Configured);
        Sdk.CompleteInitialization();
        // Drops the start-up and first load calls, so a test sees only what it causes itself.
        Sdk.Calls.Clear();
        return bridge;
    }

    void OnAdStarted(AdStarted e) => Published.Add("AdStarted");

    void OnAdFinished(AdFinished e) => Published.Add($"AdFinished {e.AdType} {e.AdResult} {e.SourceId}");

    public override void Dispose()
    {
        // A listener left behind would go on recording events of later tests.
        AdStarted.RemoveListener(OnAdStarted);
        AdFinished.RemoveListener(OnAdFinished);
        AdMediation.Service = previousService;
        base.Dispose();
    }
}
