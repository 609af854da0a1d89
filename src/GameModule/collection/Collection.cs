/// <summary>
/// The one collection of the game, found by type; without it every collection feature turns
/// itself off. Items are in display order.
/// </summary>
public abstract class Collection : SettingsAssetSingleton<Collection>
{
    public abstract Collectible[] Collectibles { get; }

    /// <summary>The item of that id, or null.</summary>
    public Collectible? Find(string? uniqueId)
    {
        if (uniqueId is null) return null;
        foreach (var c in Collectibles)
            if (c.UniqueId == uniqueId) return c;
        return null;
    }

    /// <summary>The locked items of one type, in collection order.</summary>
    public List<Collectible> Locked(CollectibleType type)
    {
        var locked = new List<Collectible>();
        foreach (var c in Collectibles)
            if (c.Type == type && !c.IsUnlocked) locked.Add(c);
        return locked;
    }

    /// <summary>Makes <paramref name="collection"/> the game's collection, or leaves the game without one.</summary>
    public static void Use(Collection? collection)
    {
        Engine.Content.Resources.Unregister<Collection>();
        if (collection is not null) Engine.Content.Resources.Register(collection);
        ForgetInstance();
    }
}
