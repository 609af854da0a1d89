namespace Engine.UI;

/// <summary>A picture, or a plain colour without one, stretched over its rectangle.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>Name of the picture the painter draws; none draws the colour alone.</summary>
    public string? Sprite { get; set; }

    /// <summary>The part of the image drawn, from the left edge: 1 is all of it.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fit the picture inside the rectangle keeping its own proportions.</summary>
    public bool PreserveAspect { get; set; }
}
