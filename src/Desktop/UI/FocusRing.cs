using Engine.UI;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The keyboard focus, drawn round the focused control: a dark band under a bright one, so it
/// shows on light cards and on the dark board alike, breathing gently so the eye finds it.
/// </summary>
static class FocusRing
{
    const int Segments = 16;
    static readonly Raylib_cs.Color Outer = new(27, 21, 51, 230);
    static readonly Raylib_cs.Color Inner = new(255, 214, 64, 255);

    public static void Draw(Selectable control, float screenHeight, float time)
    {
        var r = control.RectTransform.ScreenRect;
        var thickness = MathF.Max(2f, MathF.Min(r.Width, r.Height) * 0.04f);
        var gap = thickness * (0.9f + 0.4f * MathF.Sin(time * 5f));
        var box = new Rectangle(r.X - gap, screenHeight - r.Y - r.Height - gap, r.Width + gap * 2f, r.Height + gap * 2f);
        var outer = new Rectangle(box.X - thickness * 0.5f, box.Y - thickness * 0.5f, box.Width + thickness, box.Height + thickness);
        // Fully rounded ends: the game's buttons and switches are pills and circles.
        Raylib.DrawRectangleRoundedLinesEx(outer, 1f, Segments, thickness * 1.7f, Outer);
        Raylib.DrawRectangleRoundedLinesEx(box, 1f, Segments, thickness, Inner);
    }
}
