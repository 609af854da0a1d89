using Engine;
using Engine.UI;

/// <summary>
/// Outlines the block the keys have selected, over the board: a calm pulse while picked, bright
/// and steady while it is held and slides. Its parent must span the screen.
/// </summary>
public sealed class BlockSelectionMarker : UiComponent
{
    public Image? outline;
    public Color picked = Color.White;
    public Color held = Color.White;

    public void Follow(TetrisBlockMovement? block)
    {
        var camera = Scene.Rendering.MainCamera;
        var shown = block is not null && camera is not null && outline is not null;
        if (outline is not null) outline.Enabled = shown;
        if (!shown) return;
        var at = block!.Object.Position;
        BoardArea.Cover(RectTransform, camera!, at.X, at.Y, at.X + block.blockSize - 1, at.Y);
        var wave = 0.5f + 0.5f * MathF.Sin(Scene.Time.UnscaledTime * MathF.Tau);
        outline!.Color = block.IsKeyHeld ? held : picked.WithAlpha(picked.A * (0.6f + 0.4f * wave));
    }
}
