/*
 * Checks that TemplateAnalyticsParameters leaves out the unlock progress when no collection is
 * current; the earlier collection is restored in a finally because it is static and would stay
 * null for later tests.
 */
using Ostrin;

namespace GameModule.Tests.Analytics;

public sealed class NoCollectionTests : ServiceFixture
{
    [Fact]
    public void Without_a_collection_only_the_balance_and_the_level_index_are_registered()
    {
        var previous = Collection.Instance;
        Collection.Use(null);
        try
        {
            var registered = Record<AnalyticsParameterRegistered>();
            Add<TemplateAnalyticsParameters>();
            Step();
            Assert.Equal(["Currency", "LevelIndex"], registered.Select(r => r.Name));
        }
        finally { Collection.Use(previous); }
    }
}
