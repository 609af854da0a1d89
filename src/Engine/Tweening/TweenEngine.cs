namespace Engine.Tweening;

/// <summary>Runs every tween and sequence of a scene. (Filled in by the tween work.)</summary>
public sealed class TweenEngine
{
    readonly GameClock clock;

    internal TweenEngine(GameClock clock) => this.clock = clock;

    internal void Step() { _ = clock; }

    internal void KillAll() { }

    internal void KillTargetsOf(SceneObject o) { _ = o; }
}
