using Engine;
using Engine.Hosting;
using Ostrin;

/// <summary>
/// The game's way to build its scene again in the same process (clearing all data asks for it).
/// A host attaches its frame loop, which rebuilds between steps: a scene must not be torn down
/// inside the frame that asks.
/// </summary>
public static class SceneRestart
{
    static Action? restart;

    /// <summary>Restarts go to <paramref name="loop"/>, which tears the scene down and runs <paramref name="build"/> again (e.g. <see cref="GameScene.Build"/> with its start values).</summary>
    public static void Attach(FrameLoop loop, Action<Scene> build)
    {
        loop.Rebuild = () =>
        {
            loop.Scene.Clear();
            EventBus.Reset();
            build(loop.Scene);
        };
        restart = loop.RequestRestart;
    }

    public static void Uninstall() => restart = null;

    /// <summary>Asks the host to rebuild the scene; without a host that can, it is written to the log.</summary>
    public static void Request()
    {
        if (restart is null) Log.Warning("the scene cannot restart: no host installed a restart");
        else restart();
    }
}
