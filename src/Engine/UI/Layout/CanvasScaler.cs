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
    float minScaleFactor;
    Vector2? scaledFor;
    float scale;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value.X > 0 && value.Y > 0
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), $"a reference resolution needs a positive width and height, not {value}");
            Rescaled();
        }
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Rescaled();
        }
    }

    /// <summary>
    /// The least screen pixels per canvas unit: on a small window the layout stops shrinking here,
    /// so its text and controls keep a readable size and the canvas has fewer units to lay out in.
    /// 0 for none.
    /// </summary>
    public float MinScaleFactor
    {
        get => minScaleFactor;
        set
        {
            minScaleFactor = MathF.Max(value, 0f);
            Rescaled();
        }
    }

    // The canvas's size changes with its scale: it is placed again on its next walk.
    void Rescaled()
    {
        scaledFor = null;
        Scene.Ui.Changed(Object);
    }

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        // Asked for every rectangle placed, mostly for the same screen: worked out once per size.
        if (scaledFor == screenSize) return scale;
        var byWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var byHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        scale = MathF.Max(MathF.Pow(2f, MathEx.Lerp(byWidth, byHeight, matchWidthOrHeight)), minScaleFactor);
        scaledFor = screenSize;
        return scale;
    }
}
