using Engine;
using Ostrin;

/// <summary>
/// The host's way to build the game scene again in the same process (clearing all data asks for
/// it). The host installs what to do; it must not tear the scene down inside the frame that asks,
/// so a host runs <see cref="Rebuild"/> between frames.
/// </summary>
public static class SceneRestart
{
    static Action? restart;

    public static void Install(Action restartScene) => restart = restartScene;

    public static void Uninstall() => restart = null;

    /// <summary>Asks the host to rebuild the scene; without a host that can, it is written to the log.</summary>
    public static void Request()
    {
        if (restart is null) Log.Warning("the scene cannot restart: no host installed a restart");
        else restart();
    }

    /// <summary>Tears every object of the scene down and builds it again with the host's own build (e.g. <see cref="GameScene.Build"/> with its start values).</summary>
    public static void Rebuild(Scene scene, Action<Scene> build)
    {
        scene.Clear();
        EventBus.Reset();
        build(scene);
    }
}
