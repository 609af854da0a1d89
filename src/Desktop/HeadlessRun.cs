using Engine;
using Engine.Hosting;

namespace Desktop;

/// <summary>Runs the real scene with no window, as fast as the CPU allows, keeping saves where the window would.</summary>
public static class HeadlessRun
{
    const int DefaultFrames = 60;

    public static int Run(CommandLine options)
    {
        using var host = Open(options);
        var frames = options.Frames ?? DefaultFrames;
        host.RunFrames(frames);
        Console.WriteLine($"headless: frames={frames}");
        return 0;
    }

    /// <summary>
    /// A headless host with the game's scene built as the command line asks, rebuilt on a restart;
    /// <paramref name="beforeBuild"/> runs on the empty scene first.
    /// </summary>
    public static HeadlessHost Open(CommandLine options, Action<Scene>? beforeBuild = null)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataDir = Saves.Folder(options), Seed = options.Seed });
        var build = Program.Game(options);
        SceneRestart.Attach(host.Loop, build);
        beforeBuild?.Invoke(host.Scene);
        build(host.Scene);
        return host;
    }
}
