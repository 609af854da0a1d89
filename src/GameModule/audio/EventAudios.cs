/// <summary>
/// Ties game events to sounds: each class picks the event type its base listens for, and some
/// narrow it through PlaysOn.
/// </summary>
public sealed class CurrencyChangedAudio : EventAudio<SavableChanged>
{
    protected override bool PlaysOn(SavableChanged e) => e.Savable is CurrencySavable;
}

public sealed class LevelCompletedAudio : EventAudio<LevelProgressAdded>
{
    /// <summary>
    /// Equality, so 5 of 5 plays, while 4 of 5 or 6 of 5 stays silent.
    /// </summary>
    protected override bool PlaysOn(LevelProgressAdded e) => e.TotalProgress == e.RequiredProgress;
}

public sealed class LevelSummaryStartedAudio : EventAudio<LevelSummaryStarted>;

public sealed class RewardPanelRequestedAudio : EventAudio<RewardPanelRequested>;

public sealed class CollectibleUnlockedAudio : EventAudio<CollectibleUnlocked>;

public sealed class CollectionElementFeaturedAudio : EventAudio<CollectionElementFeatured>;
