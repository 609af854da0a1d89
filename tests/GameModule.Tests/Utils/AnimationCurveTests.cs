/*
 * Checks how an AnimationCurve evaluates between its keys, outside them and with no keys at all.
 */
namespace GameModule.Tests.Utils;

public class AnimationCurveTests
{
    // Tangents equal to the slope make each segment a straight line.
    static readonly AnimationCurve Ramp = new(new Keyframe(10f, 3f, 0.5f, 0.5f), new Keyframe(0f, -2f, 0.5f, 0.5f));

    /// <summary>
    /// The keys are passed latest first. At time 4 the ramp gives -2 + 4 * 0.5 = 0, and -5 and 99
    /// take the nearest end key's value.
    /// </summary>
    [Theory]
    [InlineData(-5f, -2f)]
    [InlineData(0f, -2f)]
    [InlineData(4f, 0f)]
    [InlineData(10f, 3f)]
    [InlineData(99f, 3f)]
    public void Keys_are_joined_in_time_order_and_held_beyond_the_ends(float time, float expected) =>
        Assert.Equal(expected, Ramp.Evaluate(time), 4);

    [Fact]
    public void Flat_tangents_ease_in_and_out_through_the_midpoint()
    {
        var ease = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        // A cubic with zero slope at both ends gives 3 * 0.01 - 2 * 0.001 = 0.028 here, well under
        // the linear 0.1.
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
