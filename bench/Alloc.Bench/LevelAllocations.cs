using Engine;
using Engine.Hosting;

/// <summary>The real game scene played by the built-in player, with each frame's allocations booked while a level is in play, as --stats books them.</summary>
static class LevelAllocations
{
    const int MaxFrames = 200_000;

    public static FrameAllocations Play(string dataDir, int seed, int levels)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDir = dataDir, Seed = seed });
        using var frames = new LevelFrames(host.Scene.Time);
        var player = new AutoPlayer(host.Scene, levels, TextWriter.Null);
        GameScene.Build(host.Scene, new GameStart(Seed: seed));
        for (var frame = 0; frame < MaxFrames && !player.IsDone; frame++)
        {
            player.BeforeFrame();
            frames.Begin();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame(AutoplayFrames.StepsPerFrame);
            frames.End(GC.GetAllocatedBytesForCurrentThread() - before);
            for (var i = 0; i < AutoplayFrames.StepsPerFrame; i++) player.AfterFrame();
        }
        return frames.Allocations;
    }
}
