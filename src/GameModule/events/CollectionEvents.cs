/*
 * Lets collection code announce unlocks, section changes and featured items without direct calls:
 * CollectionTab sends CollectionSectionChanged, for instance, and each CollectionSection shows or
 * hides itself by its Type.
 */
using Ostrin;

public enum CollectibleType { None = 0, RewardProgress = 1, Currency = 2 }

public sealed class CollectibleUnlocked(Collectible collectible) : Event<CollectibleUnlocked>
{
    public Collectible Collectible { get; } = collectible;
    /// <summary>
    /// Read from the item on each access, not stored when the event is made.
    /// </summary>
    public string CollectibleId => Collectible.UniqueId;
    public CollectibleType CollectibleType => Collectible.Type;
}

public sealed class CollectionElementFeatured(Collectible? collectible) : Event<CollectionElementFeatured>
{
    public Collectible? Collectible { get; } = collectible;
}

public sealed class CollectionSectionChanged(CollectibleType type) : Event<CollectionSectionChanged>
{
    public CollectibleType Type { get; } = type;
}

public sealed class CurrencyItemChanged(string uniqueId) : Event<CurrencyItemChanged>
{
    public string UniqueId { get; } = uniqueId;
}
