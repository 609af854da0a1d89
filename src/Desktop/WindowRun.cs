/*
 * Builds the scene before any window exists, then steps it once per drawn frame by the previous
 * frame's duration, painting only a background and a title.
 */
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Runs the game in a native window.</summary>
public static class WindowRun
{
    public static int Run(CommandLine options)
    {
        using var stop = new StopRequest();
        var scene = new Scene();
        // Set ahead of the build, so whatever that draws from scene.Random already follows the
        // seed.
        if (options.Seed is { } seed) scene.Random = new Random(seed);
        GameScene.Build(scene);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Brimful");
        var fontPath = SystemFont.Find();
        // Glyphs are rasterised at 64 pixels and drawn at 48, so they scale down.
        var font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 64, null, 0);
        var frame = 0;
        // With Frames at 3, frames 0, 1 and 2 run; null sets no limit.
        while (!Raylib.WindowShouldClose() && !stop.IsRequested && (options.Frames is null || frame < options.Frames))
        {
            scene.Step(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 44, 80, 255));
            Raylib.DrawTextEx(font, "Brimful", new System.Numerics.Vector2(20, 20), 48, 1, Raylib_cs.Color.White);
            Raylib.EndDrawing();
            frame++;
        }
        // Reads the GL framebuffer, so it must precede CloseWindow.
        if (options.Screenshot is { } file) Raylib.TakeScreenshot(Path.GetFullPath(file));
        Raylib.CloseWindow();
        return 0;
    }
}
