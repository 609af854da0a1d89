using Engine;

namespace Desktop;

/// <summary>Runs the real scene with no window, as fast as the CPU allows.</summary>
public static class HeadlessRun
{
    const float FrameStep = 1f / 60f;

    public static int Run(CommandLine options)
    {
        var scene = new Scene();
        if (options.Seed is { } seed) scene.Random = new Random(seed);
        GameScene.Build(scene);
        var frames = options.Frames ?? 60;
        for (var i = 0; i < frames; i++) scene.Step(FrameStep);
        Console.WriteLine($"headless: frames={frames}");
        return 0;
    }
}
