using Vantor.Utils;
using System.Text.Json.Serialization;

/// <summary>A span of floats to draw from, both ends included.</summary>
public sealed class FloatRange(float min, float max)
{
    public float min = min;
    public float max = max;

    // The fields are the members; these names differ from theirs only in case.
    [JsonIgnore] public float Min => min;
    [JsonIgnore] public float Max => max;

    /// <summary>Uniform in [min, max]; max itself can come up.</summary>
    public float RandomValue => min + (max - min) * MathUtils.RandomUnitInclusive();
}
