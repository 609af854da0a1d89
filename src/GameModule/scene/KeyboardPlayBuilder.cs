using Engine;
using Engine.UI;

/// <summary>Play by keys, with the outline of the selected block on a canvas of its own over the board.</summary>
public static class KeyboardPlayBuilder
{
    /// <summary>Over the blocks and their labels, under the screens.</summary>
    const int SortOrder = BoardSceneBuilder.HudSortOrder + 5;

    static readonly Color Picked = new(1f, 1f, 1f, 0.9f);
    static readonly Color Held = UiStyle.Gold;

    public static void Build(Scene scene)
    {
        var canvas = BoardCanvas.Create(scene, "Keyboard Play", SortOrder);
        var o = UiKit.Stretch(canvas, "Selection");
        var marker = o.AddComponent<BlockSelectionMarker>();
        marker.outline = UiKit.Image(o, Picked, UiSprites.Outline);
        marker.outline.Enabled = false;
        marker.picked = Picked;
        marker.held = Held;
        canvas.AddComponent<KeyboardPlay>().marker = marker;
    }
}
