namespace Engine.UI;

/// <summary>
/// Text in a rectangle. With auto-size the painter picks the largest size between the bounds that
/// fits; text measuring belongs to the painter, which owns the font.
/// </summary>
public sealed class TextLabel : Graphic
{
    /// <summary>No text is drawn smaller than this many pixels high, however small the window.</summary>
    public const float SmallestPixelSize = 12f;

    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 40f;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Break lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 20f;

    public float MaxFontSize { get; set; } = 80f;
}
