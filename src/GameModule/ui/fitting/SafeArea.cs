using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Fits its rectangle to the device's safe area (no notch, no rounded corner) whenever the
/// canvas's reference resolution changes.
/// </summary>
public sealed class SafeArea : Component
{
    public CanvasScaler? canvasScaler;
    public RectTransform? rectTransform;

    protected override void Awake()
    {
        canvasScaler = Object.GetComponentInParent<CanvasScaler>();
        rectTransform = RectTransform.On(Object);
        ReferenceResolutionChanged.AddListener(OnReferenceResolutionChanged);
    }

    protected override void OnDestroy() => ReferenceResolutionChanged.RemoveListener(OnReferenceResolutionChanged);

    void OnReferenceResolutionChanged(ReferenceResolutionChanged e) => Rescale();

    // Pixels go to canvas units through the canvas's own scale factor: the reference resolution
    // equals the canvas size only when the screen has the reference's shape.
    void Rescale()
    {
        var canvas = canvasScaler?.GetComponent<Canvas>();
        if (canvas is null || rectTransform is null) return;
        var screen = Scene.Input.ScreenSize;
        var safe = Scene.Ui.SafeArea;
        rectTransform.AnchorMin = Vector2.Zero;
        rectTransform.AnchorMax = Vector2.One;
        rectTransform.OffsetMin = canvas.ScreenToCanvas(safe.Min);
        rectTransform.OffsetMax = -canvas.ScreenToCanvas(screen - safe.Max);
    }
}
