using Engine.Hosting;

namespace Desktop;

/// <summary>Runs the real scene with no window, as fast as the CPU allows, keeping saves where the window would.</summary>
public static class HeadlessRun
{
    const int DefaultFrames = 60;

    public static int Run(CommandLine options)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDir = Saves.Folder(options), Seed = options.Seed });
        GameScene.Build(host.Scene, new GameStart(options.Language, options.Seed));
        var frames = options.Frames ?? DefaultFrames;
        host.RunFrames(frames);
        Console.WriteLine($"headless: frames={frames}");
        return 0;
    }
}
