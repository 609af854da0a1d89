using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Lights the board's top row where the main camera shows it, pulsing, so a screen that opens on
/// an overflow shows what overflowed. Its parent must span the screen.
/// </summary>
public sealed class TopRowDanger : UiComponent
{
    /// <summary>The blocks' front faces, nearer the camera than the board's plane.</summary>
    const float FrontDepth = -0.5f;

    public Image? glow;
    public Color color = Color.White;
    public float pulsesPerSecond = 1.5f;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var camera = Scene.Rendering.MainCamera;
        if (camera is null) return;
        var row = GridManager.height - 1;
        var min = camera.WorldToViewportPoint(new Vector3(-0.5f, row - 0.5f, FrontDepth));
        var max = camera.WorldToViewportPoint(new Vector3(GridManager.width - 0.5f, row + 0.5f, FrontDepth));
        RectTransform.AnchorMin = new Vector2(min.X, min.Y);
        RectTransform.AnchorMax = new Vector2(max.X, max.Y);
        RectTransform.SizeDelta = Vector2.Zero;
        RectTransform.AnchoredPosition = Vector2.Zero;
        if (glow is null) return;
        var wave = 0.5f + 0.5f * MathF.Sin(Scene.Time.UnscaledTime * pulsesPerSecond * MathF.Tau);
        glow.Color = color.WithAlpha(color.A * (0.55f + 0.45f * wave));
    }
}
