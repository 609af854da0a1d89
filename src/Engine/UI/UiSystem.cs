namespace Engine.UI;

/// <summary>The scene's UI: canvases, hit testing, the safe area. (Filled in by the UI work.)</summary>
public sealed class UiSystem
{
    readonly Scene scene;

    internal UiSystem(Scene scene) => this.scene = scene;

    internal Scene Scene => scene;

    /// <summary>
    /// Gives this frame's pointer to the UI first. True when the UI took it (a press over a UI
    /// element that blocks rays, or a gesture the UI already owns), so the world must not see it.
    /// </summary>
    internal bool HandlePointer() => false;
}
