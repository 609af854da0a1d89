/*
 * Checks the easing curves by calling Easing.Evaluate directly, with no scene and no tween. One
 * theory holds each Ease value to its end points, a table pins chosen points between them, and the
 * last two tests vary the overshoot argument of the back curves. The tests share no state.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added Ease member is held to the end point rule
    /// without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        // No precision is given, so a curve that ends at 0.9999999 fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Compared to five decimals. InOutCubic at 0.75, for example, is 1 - (2 * 0.25)³ / 2 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397461f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.InBack, Ease.InCubic)]
    [InlineData(Ease.OutBack, Ease.OutCubic)]
    public void Back_without_overshoot_is_cubic(Ease back, Ease cubic)
    {
        // With overshoot s, InBack is (s + 1)t³ - s·t², which leaves t³ at s = 0.
        for (var t = 0.1f; t < 1f; t += 0.1f)
            Assert.Equal(Easing.Evaluate(cubic, t), Easing.Evaluate(back, t, overshoot: 0f), 5);
    }

    [Fact]
    public void A_larger_overshoot_swings_further_past_the_end()
    {
        float Peak(float overshoot)
        {
            var peak = 0f;
            for (var t = 0f; t <= 1f; t += 0.01f) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t, overshoot));
            return peak;
        }

        Assert.True(Peak(1f) > 1f);
        Assert.True(Peak(3f) > Peak(1f));
    }
}
