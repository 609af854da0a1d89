using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Where cells of the board lie on screen, as the main camera shows their fronts: UI laid over
/// the board (a lit row, a selection, pop-ups kept on the board) places itself with it.
/// </summary>
public static class BoardArea
{
    /// <summary>The blocks' front faces, nearer the camera than the board's plane.</summary>
    const float FrontDepth = -0.5f;

    /// <summary>The cells from column <paramref name="left"/>, row <paramref name="bottom"/> to column <paramref name="right"/>, row <paramref name="top"/> as viewport corners (0..1).</summary>
    public static (Vector2 Min, Vector2 Max) Viewport(Camera camera, float left, float bottom, float right, float top)
    {
        var min = camera.WorldToViewportPoint(new Vector3(left - 0.5f, bottom - 0.5f, FrontDepth));
        var max = camera.WorldToViewportPoint(new Vector3(right + 0.5f, top + 0.5f, FrontDepth));
        return (new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>Stretches <paramref name="rect"/> (whose parent spans the screen) over those cells.</summary>
    public static void Cover(RectTransform rect, Camera camera, float left, float bottom, float right, float top)
    {
        var (min, max) = Viewport(camera, left, bottom, right, top);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
