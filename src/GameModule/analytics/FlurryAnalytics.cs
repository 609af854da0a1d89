using Engine;

/// <summary>
/// Forwards every analytics event to the event-analytics service as a custom event with text
/// parameters. Without the service's key it stays uninitialised and the events are dropped.
/// </summary>
public sealed class FlurryAnalytics : Component
{
    public bool isInitialized;

    /// <summary>The key; left unset, it is read from the key store when the adapter is created.</summary>
    public string? apiKey;

    IEventAnalytics sdk = null!;

    protected override void Awake()
    {
        sdk = EventAnalytics.Service;
        var key = apiKey ?? KeyManager.Instance?.Flurry.Key ?? "";
        if (key.Length > 0 || !sdk.NeedsKey)
        {
            sdk.SetVersionName(AppVersionDisplay.Version);
            sdk.Start(new EventAnalyticsSettings(), key);
            isInitialized = true;
        }
        AnalyticsEventInvoked.AddListener(OnAnalyticsEventInvoked);
    }

    protected override void OnDestroy() => AnalyticsEventInvoked.RemoveListener(OnAnalyticsEventInvoked);

    void OnAnalyticsEventInvoked(AnalyticsEventInvoked e)
    {
        if (isInitialized) sdk.LogEvent(e.EventId, e.Parameters);
    }
}
