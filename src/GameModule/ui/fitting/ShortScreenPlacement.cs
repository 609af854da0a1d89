using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Moves chosen rectangles of a screen to other places while its canvas is short (a small
/// landscape window, where the canvas stops shrinking and has fewer units of height than the
/// layout was made for), and back to where they were built when it is tall again.
/// </summary>
public sealed class ShortScreenPlacement : Component
{
    readonly record struct Move(RectTransform Rect, Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2 TallAnchor, Vector2 TallPosition, Vector2 TallSize);

    /// <summary>Below this many canvas units of height the canvas counts as short.</summary>
    public float shortBelow = 1400f;

    readonly List<Move> moves = new();
    bool? placedShort;

    /// <summary>Where <paramref name="rect"/> goes on a short canvas: its anchor, its centre's offset from it, and its size there (the same when null).</summary>
    public void Add(RectTransform rect, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        moves.Add(new Move(rect, anchor, position, size ?? rect.SizeDelta, rect.AnchorMin, rect.AnchoredPosition, rect.SizeDelta));
        placedShort = null;
    }

    protected override void Update()
    {
        if (moves.Count == 0 || moves[0].Rect.Canvas is not { } canvas) return;
        var isShort = canvas.Size.Y < shortBelow;
        if (placedShort == isShort) return;
        placedShort = isShort;
        foreach (var m in moves)
        {
            m.Rect.AnchorMin = m.Rect.AnchorMax = isShort ? m.Anchor : m.TallAnchor;
            m.Rect.SizeDelta = isShort ? m.Size : m.TallSize;
            m.Rect.AnchoredPosition = isShort ? m.Position : m.TallPosition;
        }
    }
}
