/*
 * Checks the spin of the reward wheel and the draw of its prize. SpinSequence is tested by itself
 * with a seeded Random, first for what it shows and then for when. The last test puts its own
 * ItemCollection behind the static Collection, draws many times through the subpanel and takes the
 * collection out again.
 */
namespace GameModule.Tests.Collections;

public sealed class RandomChoiceTests : ServiceFixture
{
    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 20)]
    [InlineData(5, 25)]
    [InlineData(29, 29)]
    [InlineData(40, 29)]
    public void A_spin_of_thirty_steps_shows_items_without_repeats_within_a_refill(int items, int shown)
    {
        // The counts fit a refill that costs one step, the first included: 5 items take 6 steps a
        // round, so 30 steps show 25, and 40 items show 29.
        var pool = Enumerable.Range(0, items).ToList();
        var sequence = SpinSequence.Build(pool, 30, new Random(3));

        Assert.Equal(shown, sequence.Count);
        foreach (var pass in sequence.Chunk(items)) Assert.Equal(pass.Length, pass.Distinct().Count());
    }

    [Fact]
    public void The_spin_slows_down_quadratically_and_lasts_its_duration()
    {
        Assert.Equal(0f, SpinSequence.TimeOf(0, 25, 4f));
        // Index 12 of 25 is half way, and 0.5 squared times 4 seconds is 1.
        Assert.Equal(1f, SpinSequence.TimeOf(12, 25, 4f), 3);
        Assert.Equal(4f, SpinSequence.TimeOf(24, 25, 4f));
    }

    [Fact]
    public void The_reward_theme_is_chosen_uniformly_among_those_still_locked()
    {
        var collection = new ItemCollection();
        foreach (var id in new[] { "A", "B", "C" }) collection.Add(id, CollectibleType.RewardProgress, ThemeLook.Default);
        collection.Add("D", CollectibleType.Currency, ThemeLook.Default);
        // D has another type and E is already unlocked, so neither may be drawn.
        collection.Add("E", CollectibleType.RewardProgress, ThemeLook.Default).Unlock(false);
        Collection.Use(collection);
        try
        {
            var reward = Add<CollectibleRewardSubpanel>();
            var counts = new Dictionary<string, int>();
            for (var i = 0; i < 3000; i++)
            {
                reward.Initialize();
                var id = reward.randomCollectible!.UniqueId;
                counts[id] = counts.GetValueOrDefault(id) + 1;
            }

            Assert.Equal(["A", "B", "C"], counts.Keys.Order());
            // The mean is 1000 and the standard deviation about 26, so a uniform draw practically
            // stays inside this band.
            foreach (var n in counts.Values) Assert.InRange(n, 850, 1150);
        }
        finally
        {
            Collection.Use(null);
        }
    }
}
