namespace Engine.UI;

/// <summary>The scene's UI: canvases, hit testing, the safe area. (Filled in by the UI work.)</summary>
public sealed class UiSystem
{
    readonly Scene scene;

    internal UiSystem(Scene scene) => this.scene = scene;

    internal Scene Scene => scene;
}
