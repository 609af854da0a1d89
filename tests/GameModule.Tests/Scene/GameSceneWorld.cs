using Engine;
using Engine.Audio;
using Engine.Hosting;
using Ostrin;

namespace GameModule.Tests.Wiring;

/// <summary>
/// The real game scene on the headless host, started at a stored level index, with every clip of
/// the catalogue made (silent) as a host would, haptics recorded, and the log captured.
/// </summary>
public sealed class GameSceneWorld : IDisposable
{
    readonly IHaptics previousHaptics = global::Haptics.Device;
    readonly LogCapture log = Log.Capture();
    readonly List<Action> unsubscribes = new();

    public GameSceneWorld(int levelIndex = 0)
    {
        Prefs.DeleteAll();
        EventBus.Reset();
        GameState.Default.Get<LevelIndexSavable>().Value = levelIndex;
        foreach (var name in ClipNames.All) ClipLibrary.Register(Silent(name, name is ClipNames.Music or ClipNames.Ambient ? LoopSeconds : 1f));
        global::Haptics.Device = Pulses;
        GameScene.Build(Host.Scene, new GameStart(Seed: 5));
        Host.Step();
    }

    /// <summary>The loops are long, as the host makes them, so the ambient bed can overlap its plays.</summary>
    const float LoopSeconds = 12f;

    static AudioClip Silent(string name, float seconds) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);

    public HeadlessHost Host { get; } = new(new HeadlessHostOptions { Seed = 5 });
    public Engine.Scene Scene => Host.Scene;
    public LocalHaptics Pulses { get; } = new();
    public IReadOnlyList<(LogLevel Level, string Text)> LogLines => log.Lines;

    /// <summary>Every <typeparamref name="T"/> dispatched from now on, in order.</summary>
    public List<T> Record<T>() where T : Event<T>
    {
        var seen = new List<T>();
        Action<T> handler = seen.Add;
        Event<T>.AddListener(handler);
        unsubscribes.Add(() => Event<T>.RemoveListener(handler));
        return seen;
    }

    public T Find<T>() where T : class =>
        Scene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"the scene has no {typeof(T).Name}");

    public void Dispose()
    {
        Host.Dispose();
        foreach (var unsubscribe in unsubscribes) unsubscribe();
        global::Haptics.Device = previousHaptics;
        Prefs.DeleteAll();
        EventBus.Reset();
        log.Dispose();
    }
}
