using System.Numerics;
using Engine;
using Engine.Hosting;
using Ostrin;

namespace GameModule.Tests.Prototypes;

/// <summary>A prototype scene on the headless host at the window's size, with its log captured.</summary>
public sealed class PrototypeWorld : IDisposable
{
    readonly LogCapture log = Log.Capture();

    public PrototypeWorld(Action<Scene> build)
    {
        EventBus.Reset();
        build(Host.Scene);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new(new HeadlessHostOptions { Seed = 3, ScreenSize = new Vector2(540, 960) });
    public Scene Scene => Host.Scene;

    public int LogCount(string text) => log.Lines.Count(l => l.Text == text);

    /// <summary>Where the main camera shows a world point, in screen pixels.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Scene.Rendering.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
        EventBus.Reset();
        log.Dispose();
    }
}
