using Engine;
using Engine.UI;

/// <summary>
/// Lights the board's top row where the main camera shows it, pulsing, so a screen that opens on
/// an overflow shows what overflowed. Its parent must span the screen.
/// </summary>
public sealed class TopRowDanger : UiComponent
{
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
        BoardArea.Cover(RectTransform, camera, 0, row, GridManager.width - 1, row);
        if (glow is null) return;
        var wave = 0.5f + 0.5f * MathF.Sin(Scene.Time.UnscaledTime * pulsesPerSecond * MathF.Tau);
        glow.Color = color.WithAlpha(color.A * (0.55f + 0.45f * wave));
    }
}
