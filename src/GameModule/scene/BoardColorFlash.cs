using Engine;
using Engine.Feedback;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>Flashes a colour property of a renderer's own material and fades it back to what it was.</summary>
public sealed class BoardColorFlash : TweenEffect
{
    public required MeshRenderer Renderer { get; init; }
    public required string Property { get; init; }
    public Color Flash { get; init; } = Color.White;

    Color rest;
    bool flashing;

    protected override Tweener CreateTween()
    {
        var material = Renderer.Material;
        // A flash played again while one runs fades back to the colour from before the first.
        if (!flashing) rest = material.GetColor(Property);
        flashing = true;
        material.SetColor(Property, Flash);
        return Player.Scene.Tweens.To(() => material.GetColor(Property), c => material.SetColor(Property, c), rest, Duration)
            .SetTarget(Renderer)
            .OnKill(() => flashing = false);
    }
}
