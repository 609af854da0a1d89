using System.Globalization;
using Engine;
using Engine.Hosting;

/// <summary>The real game scene played by the built-in player, with each frame's allocations booked while a level runs.</summary>
sealed class LevelAllocations
{
    const int SettlingFrames = 60;
    const int MaxFrames = 200_000;

    readonly List<long> bytes = new(1 << 16);
    readonly int[] collections = new int[3];
    int levelFrames;
    bool booking;

    public static LevelAllocations Play(string dataDir, int seed, int levels)
    {
        var tally = new LevelAllocations();
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDir = dataDir, Seed = seed });
        var player = new AutoPlayer(host.Scene, levels, TextWriter.Null);
        GameScene.Build(host.Scene, new GameStart(Seed: seed));
        for (var frame = 0; frame < MaxFrames && !player.IsDone; frame++)
        {
            player.BeforeFrame();
            var inLevel = LevelStarted.Last is not null && !ReferenceEquals(LevelStarted.Last, StartOfFinished);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var gcBefore = Counts();
            host.Frame(AutoplayFrames.StepsPerFrame);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = 0; i < AutoplayFrames.StepsPerFrame; i++) player.AfterFrame();
            tally.Book(inLevel, allocated, gcBefore);
        }
        return tally;
    }

    // A level runs from its start until a result names it.
    static LevelStarted? startOfFinished;
    static LevelFinished? lastFinished;
    static LevelStarted? StartOfFinished
    {
        get
        {
            if (!ReferenceEquals(LevelFinished.Last, lastFinished))
            {
                lastFinished = LevelFinished.Last;
                startOfFinished = LevelStarted.Last;
            }
            return startOfFinished;
        }
    }

    static int[] Counts() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    void Book(bool inLevel, long allocated, int[] gcBefore)
    {
        levelFrames = inLevel ? levelFrames + 1 : 0;
        var booked = levelFrames > SettlingFrames;
        if (booked != booking) LevelMarks.Log.Booking(booked ? 1 : 0);
        booking = booked;
        if (!booked) return;
        bytes.Add(allocated);
        for (var g = 0; g < collections.Length; g++) collections[g] += GC.CollectionCount(g) - gcBefore[g];
    }

    public string Summary()
    {
        var sorted = bytes.Order().ToArray();
        var mean = sorted.Length == 0 ? 0 : sorted.Average();
        long At(double q) => sorted.Length == 0 ? 0 : sorted[(int)((sorted.Length - 1) * q)];
        return string.Create(CultureInfo.InvariantCulture,
            $"level_frames={sorted.Length} alloc_bytes_per_frame={mean:0} alloc_bytes_p50={At(0.5)} alloc_bytes_p95={At(0.95)} alloc_bytes_max={At(1)} gen0={collections[0]} gen1={collections[1]} gen2={collections[2]}");
    }
}
