using Vantor.Utils;

/// <summary>A span of floats to draw from, both ends included.</summary>
public sealed class FloatRange(float min, float max)
{
    public float min = min;
    public float max = max;

    public float Min => min;
    public float Max => max;

    /// <summary>Uniform in [min, max]; max itself can come up.</summary>
    public float RandomValue => min + (max - min) * MathUtils.RandomUnitInclusive();
}
