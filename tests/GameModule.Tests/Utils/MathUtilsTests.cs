/*
 * Checks the rounding, integer, vector and random helpers of MathUtils, mostly at the values where
 * neighbouring definitions would differ. The random helpers draw from the static MathUtils.Random,
 * which some tests replace with a FixedRandom to force the lowest or highest draw. The generator
 * in place beforehand is kept in a field and put back in Dispose.
 */
using System.Numerics;
using Vantor.Utils;

namespace GameModule.Tests.Utils;

public class MathUtilsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this reads the generator before the test
    /// body can replace it.
    /// </summary>
    readonly Random original = MathUtils.Random;

    /// <summary>
    /// The eighths are exact in binary, so they are true halves at two decimals: 12.5 hundredths
    /// goes to 12 and 37.5 to 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(-0.125f, -0.12f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(1.236f, 1.24f)]
    public void Round2dec_sends_exact_halves_to_the_even_neighbour(float input, float expected) =>
        Assert.Equal(expected, MathUtils.Round2dec(input));

    [Theory]
    [InlineData(0.12345678f, 0.123457f)]
    [InlineData(0.0000005f, 0f)]
    [InlineData(-3.0000004f, -3f)]
    public void Round6dec_keeps_six_decimals(float input, float expected) =>
        Assert.Equal(expected, input.Round6dec());

    /// <summary>
    /// The result takes the sign of the divisor: -6 % 5 is -1 in C#, and adding 5 gives 4, while 3
    /// with divisor -5 gives 3 - 5 = -2.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(-6, 5, 4)]
    [InlineData(-5, 5, 0)]
    [InlineData(7, 5, 2)]
    [InlineData(0, 5, 0)]
    [InlineData(3, -5, -2)]
    public void Mod_is_never_negative_for_a_positive_divisor(int x, int n, int expected) =>
        Assert.Equal(expected, MathUtils.mod(x, n));

    /// <summary>
    /// Zero and negative values give 1, the smallest power of two an int can hold. 1 &lt;&lt; 30 is
    /// the largest, and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(4, 4)]
    [InlineData(3, 4)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(1025, 2048)]
    [InlineData(1 << 30, 1 << 30)]
    public void CeilPower2_is_the_smallest_power_of_two_not_below(int value, int expected) =>
        Assert.Equal(expected, value.CeilPower2());

    /// <summary>
    /// The next power would be 2 to the 31st, one more than int.MaxValue.
    /// </summary>
    [Fact]
    public void CeilPower2_beyond_the_largest_int_power_fails_instead_of_going_negative() =>
        Assert.Throws<OverflowException>(() => ((1 << 30) + 1).CeilPower2());

    [Theory]
    [InlineData(5, 4)]
    [InlineData(8, 8)]
    [InlineData(7, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(int.MaxValue, 1 << 30)]
    public void FloorPower2_is_the_largest_power_of_two_not_above(int value, int expected) =>
        Assert.Equal(expected, value.FloorPower2());

    /// <summary>
    /// The negative rows tell flooring from truncation: -0.5 floors to -1, where a plain cast would
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 1, 0)]
    [InlineData(1.5f, 2, 2, 1)]
    [InlineData(2.5f, 2, 3, 2)]
    [InlineData(-0.5f, 0, 0, -1)]
    [InlineData(-1.5f, -2, -1, -2)]
    [InlineData(2.4f, 2, 3, 2)]
    public void Rounding_to_int_sends_halves_to_even(float value, int rounded, int ceiled, int floored)
    {
        Assert.Equal(rounded, value.RoundToInt());
        Assert.Equal(ceiled, value.CeilToInt());
        Assert.Equal(floored, value.FloorToInt());
    }

    /// <summary>
    /// Values of t outside 0 to 1 stop at the nearer end, also when a is greater than b: from 4 to
    /// 2 with t = 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(10f, 0f, 0.25f, 7.5f)]
    [InlineData(2f, 4f, 1.5f, 4f)]
    [InlineData(2f, 4f, -1f, 2f)]
    [InlineData(4f, 2f, 2f, 2f)]
    public void Lerp_clamps_t(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathUtils.Lerp(a, b, t), 5);

    [Theory]
    [InlineData(0f, 0.0000009f, true)]
    [InlineData(0f, 0.0000011f, false)]
    [InlineData(1f, 1f, true)]
    public void IsAlmostEqual_allows_less_than_a_millionth(float x, float y, bool expected) =>
        Assert.Equal(expected, MathUtils.IsAlmostEqual(x, y));

    [Fact]
    public void Rotations_turn_counter_clockwise_and_keep_z()
    {
        var turned = new Vector3(1f, 0f, 7f).RotateByZ(90f);

        // X and Y are compared to five decimals because the sine and cosine of 90 degrees in
        // radians are not exact in floating point. Z is not part of the turn and must match
        // exactly.
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
        Assert.Equal(7f, turned.Z);
        Assert.Equal(-1f, new Vector2(0f, 1f).Rotate(90f).X, 5);
    }

    [Fact]
    public void Vector_setters_replace_one_component() =>
        Assert.Equal(new Vector3(1f, 9f, 3f), new Vector3(1f, 2f, 3f).SetY(9f));

    /// <summary>
    /// A zero chance fails even on the lowest draw, and a chance of 1 passes even on the highest.
    /// The smallest chance tested still succeeds on the lowest draw, while 0.999 falls short of the
    /// highest.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0.000001f, true)]
    [InlineData(true, 0.999f, false)]
    public void RandomChance_needs_a_positive_chance_at_least_the_draw(bool highestDraw, float chance, bool expected)
    {
        MathUtils.Random = new FixedRandom(highestDraw);

        Assert.Equal(expected, MathUtils.RandomChance(chance));
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, -1, true)]
    public void RandomSign_is_minus_one_when_the_coin_says_true(bool highestDraw, int sign, bool coin)
    {
        MathUtils.Random = new FixedRandom(highestDraw);

        Assert.Equal(coin, MathUtils.RandomBool());
        // FixedRandom repeats the same draw, so this call sees the same coin as the one above.
        Assert.Equal(sign, MathUtils.RandomSign());
    }

    [Fact]
    public void Random_normalized_vectors_are_unit_length_in_the_first_quadrant()
    {
        // These vectors come from the generator already in place, so the test checks properties
        // that must hold for any draw instead of exact values.
        for (var i = 0; i < 50; i++)
        {
            var v = MathUtils.GetRandomNormalizedVector2();
            Assert.Equal(1f, v.Length(), 4);
            Assert.True(v.X >= 0f && v.Y >= 0f);
        }
    }

    public void Dispose()
    {
        // The generator is static and would otherwise stay fixed for whatever runs next.
        MathUtils.Random = original;
        GC.SuppressFinalize(this);
    }
}
