using Ostrin;

public enum AdType { Interstitial = 0, Rewarded = 1 }

public enum AdResult { NoConnection = 0, NotReady = 1, Skipped = 2, Watched = 3 }

public sealed class AdRequested(AdType adType, string sourceId) : Event<AdRequested>
{
    public AdType AdType { get; } = adType;
    public string SourceId { get; } = sourceId;
}

public sealed class AdStarted : Event<AdStarted>;

public sealed class AdFinished(AdType adType, AdResult adResult, string sourceId) : Event<AdFinished>
{
    public AdType AdType { get; } = adType;
    public AdResult AdResult { get; } = adResult;
    public string SourceId { get; } = sourceId;
}

public sealed class AdLureShown(string sourceId) : Event<AdLureShown>
{
    public string SourceId { get; } = sourceId;
}
