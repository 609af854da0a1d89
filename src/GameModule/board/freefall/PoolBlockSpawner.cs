using Engine;
using Engine.Input;

/// <summary>The start of a pooled spawner: it watches the O key and does nothing with it yet.</summary>
public class PoolBlockSpawner : Component
{
    public object? multipleObjectPooler;

    public bool OWentDown { get; private set; }

    protected override void Update() => OWentDown = Scene.Input.KeyWentDown(Key.O);
}
