/*
 * Checks that the unlock button, the reward and the panel's sections cope with there being no
 * collection. The static collection is cleared before the test and again after it.
 */
namespace GameModule.Tests.Collections;

public sealed class NoCollectionTests : ServiceFixture
{
    /// <summary>
    /// The base constructor runs first, so the collection is cleared after the fixture has been set
    /// up.
    /// </summary>
    public NoCollectionTests() => Collection.Use(null);

    [Fact]
    public void Without_a_collection_the_unlock_hides_the_reward_offers_no_item_and_the_sections_are_empty()
    {
        var unlock = Add<UnlockRandomCollectibleButton>(b => b.currencyCost = new IntVariable());
        var reward = Add<CollectibleRewardSubpanel>();
        var slot = Add<CollectionElement>();
        var section = Add<CollectionSection>(s =>
        {
            s.type = CollectibleType.Currency;
            s.elements = [slot];
        });
        var featured = Record<CollectionElementFeatured>();

        section.Initialize(Collection.Instance);

        Assert.False(unlock.Object.ActiveSelf);
        Assert.False(reward.IsEligible);
        Assert.Empty(section.collectibles);
        Assert.False(slot.Object.ActiveSelf);
        // The section still announces a featured element once, with a null id, so listeners must
        // accept null.
        Assert.Null(Assert.Single(featured).CollectibleId);
    }

    public override void Dispose()
    {
        base.Dispose();
        Collection.Use(null);
    }
}
