/*
 * Carries the course of an ad over the event bus, from request to result. Whoever asks puts its
 * source id into AdRequested and recognises its answer by the same id in AdFinished, as
 * GainCurrencyButton does.
 */
using Ostrin;

public enum AdType { Interstitial = 0, Rewarded = 1 }

/// <summary>
/// GainCurrencyButton pays for Watched alone; the other results earn nothing there.
/// </summary>
public enum AdResult { NoConnection = 0, NotReady = 1, Skipped = 2, Watched = 3 }

[AnalyticsEvent]
public sealed class AdRequested(AdType adType, string sourceId) : Event<AdRequested>
{
    [AnalyticsParameter] public AdType AdType { get; } = adType;
    [AnalyticsParameter] public string SourceId { get; } = sourceId;
}

public sealed class AdStarted : Event<AdStarted>;

[AnalyticsEvent]
public sealed class AdFinished(AdType adType, AdResult adResult, string sourceId) : Event<AdFinished>
{
    [AnalyticsParameter] public AdType AdType { get; } = adType;
    [AnalyticsParameter] public AdResult AdResult { get; } = adResult;
    [AnalyticsParameter] public string SourceId { get; } = sourceId;
}

[AnalyticsEvent]
public sealed class AdLureShown(string sourceId) : Event<AdLureShown>
{
    [AnalyticsParameter] public string SourceId { get; } = sourceId;
}
