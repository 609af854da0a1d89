using Engine;

/// <summary>Marks the scene's UI root; it holds no state and does nothing of its own.</summary>
public sealed class UIManager : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
