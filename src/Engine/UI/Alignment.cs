namespace Engine.UI;

/// <summary>Where content sits inside a rectangle.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class AlignmentExtensions
{
    /// <summary>0 at the left, 0.5 in the centre, 1 at the right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 at the bottom, 0.5 in the middle, 1 at the top (y grows upwards).</summary>
    public static float Vertical(this Alignment a) => 1f - (int)a / 3 * 0.5f;
}
