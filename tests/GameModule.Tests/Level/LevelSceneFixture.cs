using Engine;
using Engine.Hosting;
using Ostrin;

namespace GameModule.Tests.Level;

/// <summary>
/// A scene on the headless host holding the signal hub, the level controller, the level manager and
/// the level's outcome, with levels of a few bottles each; it records what the level flow publishes.
/// </summary>
public sealed class LevelSceneFixture : IDisposable
{
    public const float FrameTime = FixedStep.Seconds;

    readonly HeadlessHost host;
    readonly List<Action> unsubscribes = new();
    readonly LogCapture log = Log.Capture();

    public LevelSceneFixture(int seed = 1)
    {
        host = new HeadlessHost(new HeadlessHostOptions { Seed = seed });
        EventBus.Reset();
        StoredLevelIndex = 0;
        Currency = 0;
        Record<LevelStarted>(e => $"LevelStarted({e.LevelIndex}, {e.RequiredProgress}, {e.Difficulty})");
        Record<ScoreAdded>(e => $"ScoreAdded({e.Score}, {e.TotalScore})");
        Record<LevelProgressAdded>(e => $"LevelProgressAdded({e.Progress}, {e.TotalProgress}, {e.RequiredProgress})");
        Record<LevelFinished>(e => $"LevelFinished({e.LevelIndex}, {e.LevelResult}, {e.TotalScore})");
        Listen<LevelSpawned>(e => Spawned.Add(e.CustomLevel));
    }

    public Scene Scene => host.Scene;
    public IReadOnlyList<(LogLevel Level, string Text)> LogLines => log.Lines;
    public GameActions Actions { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;

    /// <summary>What the level flow published, in dispatch order.</summary>
    public List<string> Published { get; } = new();

    /// <summary>Every level asset whose content was created, in order.</summary>
    public List<CustomLevel> Spawned { get; } = new();

    public static int StoredLevelIndex
    {
        get => GameState.Default.Get<LevelIndexSavable>().Value;
        set => GameState.Default.Get<LevelIndexSavable>().Value = value;
    }

    public static int Currency
    {
        set => GameState.Default.Get<CurrencySavable>().Value = value;
    }

    /// <summary>Level assets whose content holds the given numbers of bottles.</summary>
    public static CustomLevel[] LevelsWithBottles(params int[] bottleCounts)
    {
        var levels = new List<LevelDefinition>();
        for (var i = 0; i < bottleCounts.Length; i++)
        {
            var bottles = new List<BottleDefinition>();
            for (var b = 0; b < bottleCounts[i]; b++) bottles.Add(new BottleDefinition(LiquidColors.Names[b], 5, new(b, 11)));
            levels.Add(new LevelDefinition($"L{i}", [.. bottles.Select(b => b.Color)], bottles));
        }
        return new LevelCatalog(levels, 0, 0).CreateLevels(ContentTemplate);
    }

    static Template ContentTemplate(LevelDefinition level) => new(level.Name, content =>
    {
        foreach (var bottle in level.Bottles) content.AddChild($"{bottle.Color} Bottle").AddComponent<Bottle>();
    });

    /// <summary>Builds the components the way the game scene does; <paramref name="configure"/> authors the level manager before its first frame.</summary>
    public LevelSceneFixture Build(CustomLevel[] levels, Action<LevelManager>? configure = null)
    {
        Scene.Build(() =>
        {
            Actions = Scene.CreateObject("GameActions").AddComponent<GameActions>();
            Manager = Scene.CreateObject("GameManager").AddComponent<GameManager>();
            Levels = Scene.CreateObject("LevelManager").AddComponent<LevelManager>();
            Scene.CreateObject("LevelOutcome").AddComponent<LevelOutcome>();
        });
        Levels._customLevels = levels;
        configure?.Invoke(Levels);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        host.RunFrames(frames);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>What the home screen's play button does.</summary>
    public void PressPlay()
    {
        new LevelStartRequested(StoredLevelIndex).Invoke();
        Actions.m_OnTapToPlay.Invoke();
    }

    /// <summary>The level summary advancing the index after a win, then the transition swapping the level.</summary>
    public void FinishWith(LevelResult result)
    {
        new LevelFinished(StoredLevelIndex, result, 0).Invoke();
        if (result == LevelResult.Completed) StoredLevelIndex++;
        new LevelTransitionStarted().Invoke();
    }

    public int SpawnedIndex(int nth) => Array.IndexOf(Levels._customLevels, Spawned[nth]);

    void Record<T>(Func<T, string> describe) where T : Event<T> => Listen<T>(e => Published.Add(describe(e)));

    void Listen<T>(Action<T> handler) where T : Event<T>
    {
        Event<T>.AddListener(handler);
        unsubscribes.Add(() => Event<T>.RemoveListener(handler));
    }

    /// <summary>Tears the scene down; a handler that failed on the bus (it only logs) fails the test here.</summary>
    public void Dispose()
    {
        host.Dispose();
        foreach (var unsubscribe in unsubscribes) unsubscribe();
        EventBus.Reset();
        log.Dispose();
        Assert.Empty(log.Texts(LogLevel.Error));
    }
}
