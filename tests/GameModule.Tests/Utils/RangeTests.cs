/*
 * Checks which ends FloatRange and IntRange can return, forcing extreme draws by swapping the
 * static MathUtils.Random and restoring it after each test.
 */
using Vantor.Utils;

namespace GameModule.Tests.Utils;

public class RangeTests : IDisposable
{
    readonly Random original = MathUtils.Random;

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 5f)]
    public void A_float_range_reaches_both_ends(bool highestDraw, float expected)
    {
        // FixedRandom overrides only the integer draws, so these results depend on the float range
        // being built on one.
        MathUtils.Random = new FixedRandom(highestDraw);

        Assert.Equal(expected, new FloatRange(2f, 5f).RandomValue);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void An_int_range_excludes_its_max(bool highestDraw, int expected)
    {
        // The highest draw below 3 is 2.
        MathUtils.Random = new FixedRandom(highestDraw);

        Assert.Equal(expected, new IntRange(0, 3).RandomValue);
    }

    [Fact]
    public void An_int_range_draws_every_value_below_max()
    {
        var range = new IntRange(0, 3);
        var seen = new HashSet<int>();
        // With even draws, the odds of missing a value in 300 tries are negligible.
        for (var i = 0; i < 300; i++) seen.Add(range.RandomValue);

        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
    }

    public void Dispose()
    {
        MathUtils.Random = original;
        GC.SuppressFinalize(this);
    }
}
