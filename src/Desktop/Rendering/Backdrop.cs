using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The camera's background as a soft vertical gradient: lighter at the top, deeper at the bottom.</summary>
static class Backdrop
{
    public static void Draw(Engine.Color background, int width, int height)
    {
        Raylib.ClearBackground(background.ToRaylib());
        var top = Engine.Color.Lerp(background, Engine.Color.White, 0.12f).ToRaylib();
        var bottom = (background * 0.7f).ToRaylib();
        Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
        Rlgl.DrawRenderBatchActive();
    }
}
