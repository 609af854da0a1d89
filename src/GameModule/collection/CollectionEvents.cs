using Ostrin;

// The collection's events carry ids and types, so the bus and its other users need no collectible.

[AnalyticsEvent]
public sealed class CollectibleUnlocked(string collectibleId, CollectibleType collectibleType) : Event<CollectibleUnlocked>
{
    [AnalyticsParameter] public string CollectibleId { get; } = collectibleId;
    [AnalyticsParameter] public CollectibleType CollectibleType { get; } = collectibleType;
}

/// <summary>The item now featured, by id; null when none is (an empty section).</summary>
public sealed class CollectionElementFeatured(string? collectibleId) : Event<CollectionElementFeatured>
{
    public string? CollectibleId { get; } = collectibleId;
}

public sealed class CollectionSectionChanged(CollectibleType type) : Event<CollectionSectionChanged>
{
    public CollectibleType Type { get; } = type;
}

public sealed class CurrencyItemChanged(string uniqueId) : Event<CurrencyItemChanged>
{
    public string UniqueId { get; } = uniqueId;
}
