using Engine;

/// <summary>Removes a short-lived effect (a splash) once it has played out.</summary>
public sealed class TimedDestroy : Component
{
    public float lifetime = 1.5f;

    protected override void Start() => Invoke(() => Scene.Destroy(Object), lifetime);
}
