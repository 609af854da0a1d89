using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// The one frame routine of every host: the device's input, as many fixed steps as the clock
/// asks, the scene built again if the game asked for it, and the preferences flushed. The window
/// and the headless host differ only in their clock and in what <see cref="ReadInput"/> does.
/// </summary>
public sealed class FrameLoop
{
    readonly IClock clock;
    double lastFrame;
    bool restartRequested;

    public FrameLoop(Scene scene, IPreferenceStore store, IClock clock)
    {
        Scene = scene;
        Store = store;
        this.clock = clock;
        lastFrame = clock.Now;
    }

    public Scene Scene { get; }
    public IPreferenceStore Store { get; }
    public FixedStep Steps { get; } = new();

    /// <summary>Writes the device's pointer and keys into the scene before the steps: the mouse, a script, the built-in player.</summary>
    public Action? ReadInput { get; set; }

    /// <summary>Tears the scene down and builds it again; the game installs it.</summary>
    public Action? Rebuild { get; set; }

    /// <summary>Asks for <see cref="Rebuild"/> once the step that asked has ended: a scene must not be torn down inside its own frame.</summary>
    public void RequestRestart() => restartRequested = true;

    /// <summary>One frame; returns the fixed steps it ran.</summary>
    public int Frame()
    {
        var now = clock.Now;
        var elapsed = now - lastFrame;
        lastFrame = now;
        ReadInput?.Invoke();
        var steps = Steps.Take(elapsed);
        var ran = 0;
        // Input went into the scene once; the first step sees presses and releases, later ones see them held.
        while (ran < steps && !restartRequested)
        {
            Scene.Step(FixedStep.Seconds);
            ran++;
        }
        if (restartRequested) Restart();
        // Rectangles placed once a frame, not once a step, and only in canvases where something
        // changed: between frames nothing draws, and hit tests place what they look at themselves.
        if (ran > 0) Scene.Ui.Refresh();
        Store.Flush();
        return ran;
    }

    void Restart()
    {
        restartRequested = false;
        if (Rebuild is null) Log.Warning("the scene cannot restart: this host installed no rebuild");
        else Rebuild();
    }
}
