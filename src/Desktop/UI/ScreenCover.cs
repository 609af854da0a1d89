using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop.UI;

/// <summary>
/// Tells whether the UI paints one opaque plain rectangle over the whole screen (the policy
/// gate's backdrop, the level transition's cover), so the 3D view under it need not be drawn.
/// </summary>
sealed class ScreenCover : IUiVisitor
{
    Vector2 screen;
    bool covered;

    public bool Covers(Scene scene)
    {
        screen = scene.Input.ScreenSize;
        covered = false;
        scene.Ui.Walk(this);
        return covered;
    }

    public void Visit(in UiDrawItem item)
    {
        // A sprite may have transparent corners, a control shrinks when pressed: only a plain, still rectangle counts.
        if (covered || item.Element is not Image { Sprite: null, FillAmount: >= 1f } image || item.Control is not null || item.Clipped) return;
        if (MathF.Abs(item.Rotation) > 0.01f || item.Opacity * image.Color.A < 1f) return;
        var r = item.ScreenRect;
        covered = r.X <= 0f && r.Y <= 0f && r.X + r.Width >= screen.X && r.Y + r.Height >= screen.Y;
    }
}
