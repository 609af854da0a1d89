using Engine;

/// <summary>
/// The analytics hub and the start-up services around it. Built first, so the hub hears every
/// event of the scene's start.
/// </summary>
public static class AnalyticsSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.Build(() =>
        {
            var analytics = scene.CreateObject("Analytics");
            analytics.AddComponent<GameAnalyticsManager>();
            analytics.AddComponent<FlurryAnalytics>();
            analytics.AddComponent<TemplateAnalyticsParameters>();
            analytics.AddComponent<DailyActivityManager>();
            analytics.AddComponent<AppsFlyerManager>();
            analytics.AddComponent<FacebookManager>();
            analytics.AddComponent<IOSTrackingConsent>();
            analytics.AddComponent<QuenzaManager>();
        });
    }
}
