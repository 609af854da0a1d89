namespace Engine.Physics;

/// <summary>Ray casts against the scene's box hit areas. (Filled in by the physics work.)</summary>
public sealed class PhysicsWorld
{
    readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    internal Scene Scene => scene;
}
