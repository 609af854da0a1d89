using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Keeps a card between the currency strip and the bottom edge of a short screen: it moves into
/// that band and, where it is taller than the band, shrinks to it while its content keeps its
/// authored size and scrolls. Text and controls keep their size, so nothing is squeezed together.
/// </summary>
public sealed class CardFit : Component
{
    public RectTransform? card;
    public RectTransform? shadow;
    public Vector2 authoredSize;
    public Vector2 authoredPosition;
    /// <summary>Canvas units kept free above the card (the strip, the ribbon's overhang) and below it.</summary>
    public float topMargin, bottomMargin;
    public Vector2 shadowOffset;

    Vector2 fittedTo;

    protected override void Update()
    {
        if (card?.Canvas is not { } canvas || canvas.Size == fittedTo) return;
        fittedTo = canvas.Size;
        Fit(fittedTo.Y);
    }

    void Fit(float canvasHeight)
    {
        var band = canvasHeight - topMargin - bottomMargin;
        var height = MathF.Min(authoredSize.Y, band);
        // The middle where the authored place puts it, moved just enough to stay in the band.
        var middle = card!.AnchorMin.Y * canvasHeight + authoredPosition.Y + (0.5f - card.Pivot.Y) * height;
        middle = Math.Clamp(middle, bottomMargin + height * 0.5f, MathF.Max(canvasHeight - topMargin - height * 0.5f, bottomMargin + height * 0.5f));
        var position = new Vector2(authoredPosition.X, middle - card.AnchorMin.Y * canvasHeight - (0.5f - card.Pivot.Y) * height);
        card.SizeDelta = new Vector2(authoredSize.X, height);
        card.AnchoredPosition = position;
        if (shadow is not null)
        {
            shadow.SizeDelta = card.SizeDelta;
            shadow.AnchoredPosition = position + shadowOffset;
        }
    }
}
