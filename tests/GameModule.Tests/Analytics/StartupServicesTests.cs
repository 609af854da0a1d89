/*
 * Tests the services that start with the game. The analytics adapter runs against a recorder put
 * in place of the static EventAnalytics.Service, which shows what it forwards and when. The other
 * services are started twice off a device, and their log lines are counted.
 */
using Engine;

namespace GameModule.Tests.Analytics;

public sealed class StartupServicesTests : ServiceFixture
{
    /// <summary>
    /// Writes each call down as one line of text, so a single comparison checks the calls, their
    /// arguments and their order.
    /// </summary>
    sealed class RecordingAnalytics(bool needsKey) : IEventAnalytics
    {
        public readonly List<string> calls = new();

        public bool NeedsKey => needsKey;
        public void SetVersionName(string versionName) => calls.Add("version " + versionName);
        public void Start(EventAnalyticsSettings settings, string apiKey) => calls.Add($"start \"{apiKey}\" verbose={settings.VerboseLogging}");
        public void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
            calls.Add($"{eventName} {string.Join(",", parameters.Select(p => p.Key + "=" + p.Value))}");
    }

    [Theory]
    [InlineData(true, "", false)]
    [InlineData(true, "flurry-key", true)]
    [InlineData(false, "", true)]
    public void The_adapter_forwards_events_only_once_started_and_a_service_that_needs_a_key_starts_only_with_one(bool needsKey, string key, bool forwards)
    {
        var sdk = new RecordingAnalytics(needsKey);
        var previous = EventAnalytics.Service;
        // Replaced before the adapter is added, because the adapter must find the recorder when it
        // starts. The finally restores the earlier service for later tests.
        EventAnalytics.Service = sdk;
        try
        {
            var adapter = Add<FlurryAnalytics>(f => f.apiKey = key);
            // Sent without a Step in between, so the adapter has to be started by the time Add
            // returns.
            new AnalyticsEventInvoked("RatingSubmitted", new Dictionary<string, string> { ["Rating"] = "4" }).Invoke();

            Assert.Equal(forwards, adapter.isInitialized);
            // A started adapter sets the version first, then starts, then forwards the event. One
            // that lacks a needed key makes no call at all, not even for the version.
            if (forwards) Assert.Equal(["version " + AppVersionDisplay.Version, $"start \"{key}\" verbose=True", "RatingSubmitted Rating=4"], sdk.calls);
            else Assert.Empty(sdk.calls);
        }
        finally { EventAnalytics.Service = previous; }
    }

    [Fact]
    public void Off_a_device_the_start_up_services_do_nothing_and_say_so_once()
    {
        using var log = Log.Capture();
        // Two rounds of starting share one log, so a service that repeats its line in the second
        // round is caught. The check is an upper bound, and a service that logs nothing passes
        // too.
        for (var start = 0; start < 2; start++)
        {
            Add<AppsFlyerManager>();
            Add<FacebookManager>();
            Add<IOSTrackingConsent>();
            Add<QuenzaManager>();
            Step();
        }

        var lines = log.Texts(LogLevel.Info).ToList();
        foreach (var name in new[] { "AppsFlyerManager", "FacebookManager", "IOSTrackingConsent", "QuenzaManager" })
            Assert.True(lines.Count(l => l.StartsWith(name + ":")) <= 1, $"{name} said it more than once");
    }
}
