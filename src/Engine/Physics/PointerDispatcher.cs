namespace Engine.Physics;

/// <summary>Delivers the primary pointer's press, drag and release. (Filled in by the physics work.)</summary>
public sealed class PointerDispatcher
{
    readonly Scene scene;

    internal PointerDispatcher(Scene scene) => this.scene = scene;

    internal void Dispatch()
    {
        if (scene.Ui.HandlePointer()) return;
    }
}
