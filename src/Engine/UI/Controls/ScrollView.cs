using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A viewport onto a taller content rectangle, which hangs from the viewport's top edge: a pointer
/// dragged over it moves the content up and down, never past either end. Pair it with a
/// <see cref="Mask"/> on the same object so what lies outside does not show or take presses.
/// </summary>
public sealed class ScrollView : UiComponent, IPointerPressHandler, IPointerDragHandler
{
    RectTransform? content;
    float offset, offsetAtPress;

    /// <summary>The rectangle that moves; it is placed at the viewport's top centre.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (content is null) return;
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
            ScrollTo(offset);
        }
    }

    /// <summary>How far the content is moved up, in canvas units: 0 shows its top.</summary>
    public float Offset => offset;

    /// <summary>How much taller the content is than the viewport.</summary>
    public float Overflow => content is null ? 0f : MathF.Max(content.Rect.Height - RectTransform.Rect.Height, 0f);

    public void ScrollTo(float to)
    {
        offset = Math.Clamp(to, 0f, Overflow);
        if (content is not null) content.AnchoredPosition = new Vector2(0f, offset);
    }

    // A viewport that grew (a resized window) has less to scroll.
    protected internal override void Update()
    {
        if (offset > 0f && offset > Overflow) ScrollTo(offset);
    }

    public void OnPointerPress(in UiPointer pointer) => offsetAtPress = offset;

    public void OnPointerDrag(in UiPointer pointer)
    {
        if (!RectTransform.ScreenToLocal(pointer.Position, out var now) || !RectTransform.ScreenToLocal(pointer.PressPosition, out var pressed)) return;
        ScrollTo(offsetAtPress + (now.Y - pressed.Y));
    }
}
