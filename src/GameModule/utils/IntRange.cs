using Vantor.Utils;

/// <summary>A span of integers to draw from, max excluded.</summary>
public sealed class IntRange(int min, int max)
{
    public int min = min;
    public int max = max;

    public int Min => min;
    public int Max => max;

    /// <summary>Uniform with min ≤ value &lt; max.</summary>
    public int RandomValue => MathUtils.Random.Next(min, max);
}
