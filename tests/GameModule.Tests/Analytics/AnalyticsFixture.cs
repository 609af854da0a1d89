/*
 * Prepares the scene the analytics tests share: it swaps in a collection of known size, starts
 * recording, adds the hub before the component that registers parameters, and steps once so both
 * can start. Disposal puts the earlier collection back, because the current one is static.
 */
using Ostrin;

namespace GameModule.Tests.Analytics;

/// <summary>The hub and the registered parameters over a small collection of four unlockable items and a free one.</summary>
public abstract class AnalyticsFixture : ServiceFixture
{
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body replaces the collection.
    /// </summary>
    readonly Collection? previousCollection = Collection.Instance;

    protected AnalyticsFixture()
    {
        var collection = new ItemCollection();
        collection.Add("Default", CollectibleType.None, ThemeLook.Default);
        foreach (var id in new[] { "Lagoon", "Ember", "Meadow", "Slate" }) collection.Add(id, CollectibleType.Currency, ThemeLook.Default);
        Collection.Use(collection);
        Sent = Record<AnalyticsEventInvoked>();
        Add<GameAnalyticsManager>();
        Add<TemplateAnalyticsParameters>();
        Step();
    }

    protected List<AnalyticsEventInvoked> Sent { get; }

    protected static void Unlock(params string[] ids)
    {
        foreach (var id in ids) GameState.Default.Get<CollectionSavable>().Unlock(id);
    }

    public override void Dispose()
    {
        Collection.Use(previousCollection);
        base.Dispose();
    }
}
