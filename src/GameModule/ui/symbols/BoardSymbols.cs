using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// While the colour-blind switch is on, draws each block's and each bottle's liquid symbol over
/// it, on one canvas: a pool of images placed where the camera shows them each frame. Off, it
/// draws and costs nothing.
/// </summary>
public sealed class BoardSymbols : UiComponent
{
    /// <summary>A symbol's size as a share of a cell.</summary>
    const float CellShare = 0.5f;

    public Func<string, Color> liquidColor = _ => Color.White;

    readonly List<Image> pool = new();
    GridManager? grid;
    int used;

    protected override void LateUpdate()
    {
        var camera = Scene.Rendering.MainCamera;
        var shown = camera is not null && LiquidSymbols.Shown;
        var count = 0;
        if (shown)
        {
            grid ??= FindFirst<GridManager>();
            var cell = CellSize(camera!);
            var blocks = grid?.AllBlocks;
            for (var i = 0; blocks is not null && i < blocks.Count; i++)
            {
                var block = blocks[i];
                if (block.isDestroyed || block.bc is null) continue;
                var middle = block.Object.Position + new Vector3((block.blockSize - 1) * 0.5f, 0f, -0.5f);
                Place(count++, camera!, middle, block.bc.currentBlockColor, cell);
            }
            var bottles = Bottle.InPlay;
            for (var i = 0; i < bottles.Count; i++)
                if (bottles[i].Scene == Scene) Place(count++, camera!, bottles[i].Object.Position + new Vector3(0f, -0.25f, -0.65f), bottles[i].bottleColor, cell * 1.1f);
        }
        for (var i = count; i < used; i++) pool[i].Enabled = false;
        used = count;
    }

    void Place(int index, Engine.Rendering.Camera camera, Vector3 world, string colorName, float size)
    {
        if (index == pool.Count) pool.Add(NewImage());
        var image = pool[index];
        var sprite = LiquidSymbols.Of(colorName);
        image.Enabled = sprite is not null;
        if (sprite is null) return;
        image.Sprite = sprite;
        image.Color = LiquidSymbols.On(liquidColor(colorName));
        var viewport = camera.WorldToViewportPoint(world);
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(viewport.X, viewport.Y);
        rect.SizeDelta = new Vector2(size);
    }

    /// <summary>One cell's width in this canvas's units, as the camera shows the board.</summary>
    float CellSize(Engine.Rendering.Camera camera)
    {
        var (min, max) = BoardArea.Viewport(camera, 0, 0, 0, 0);
        return (max.X - min.X) * RectTransform.Rect.Width * CellShare;
    }

    Image NewImage()
    {
        var o = Object.AddChild("Symbol");
        RectTransform.On(o).AnchoredPosition = Vector2.Zero;
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
