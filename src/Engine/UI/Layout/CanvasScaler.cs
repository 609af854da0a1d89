using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scales a canvas so that a layout made for the reference resolution fits any screen. The match
/// factor blends between fitting the width (0) and the height (1), in log space so that halving
/// one side and doubling the other cancel out.
/// </summary>
public sealed class CanvasScaler : Component
{
    Vector2 referenceResolution = new(1080f, 1920f);
    float matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0 && value.Y > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"a reference resolution needs a positive width and height, not {value}");
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        var byWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var byHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, MathEx.Lerp(byWidth, byHeight, matchWidthOrHeight));
    }
}
