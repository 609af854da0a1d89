using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Keeps a layout made for a tall reference screen inside narrower screens: the canvas's reference
/// resolution grows by how much narrower the screen is, and never shrinks below the authored one.
/// </summary>
public sealed class AspectRatioScaler : Component
{
    public CanvasScaler? canvasScaler;
    public Vector2 referenceResolution;
    public float referenceAspectRatio;
    public float currentAspectRatio;

    protected override void Awake()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        if (canvasScaler is null) throw new InvalidOperationException($"AspectRatioScaler on \"{Object.Name}\" needs a CanvasScaler");
        referenceResolution = canvasScaler.ReferenceResolution;
        referenceAspectRatio = referenceResolution.X / referenceResolution.Y;
    }

    protected override void Update() => TryRescale();

    void TryRescale()
    {
        var screen = Scene.Input.ScreenSize;
        if (screen.X <= 0f || screen.Y <= 0f) return; // a minimised window has no shape to fit
        var aspectRatio = screen.X / screen.Y;
        if (aspectRatio == currentAspectRatio) return;
        currentAspectRatio = aspectRatio;
        Rescale();
        new ReferenceResolutionChanged().Invoke();
    }

    void Rescale()
    {
        var k = MathF.Max(referenceAspectRatio / currentAspectRatio, 1f);
        canvasScaler!.ReferenceResolution = referenceResolution * k;
    }
}
