using Desktop.UI;

public class CornerStepsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(3f)]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(40f)]
    [InlineData(500f)]
    public void A_corner_keeps_within_a_tenth_of_a_pixel_of_its_arc_in_at_most_the_old_twelve_steps(float radius)
    {
        var steps = ShapeSprites.CornerSteps(radius);

        // Fewer than four would hand the choice to raylib, which allows half a pixel.
        Assert.InRange(steps, 4, 12);
        var stray = radius * (1f - MathF.Cos(MathF.PI / 4f / steps));
        if (steps < 12) Assert.True(stray <= 0.1f, $"{steps} steps stray {stray:0.000} px at radius {radius}");
    }
}
