using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The debug picture of a grid: white centred text per cell over everything, and the cell borders as thin lines.</summary>
static class GridDebugView
{
    /// <summary>Debug texts draw over everything else in the scene.</summary>
    public const int SortOrder = 5000;
    /// <summary>Small: two lines of text have to fit inside one cell.</summary>
    const float FontSize = 26f;
    const float LineWidth = 0.05f;
    static readonly Vector2 LabelSize = new(150f, 80f);

    public static void Show<T>(Grid<T> grid, SceneObject parent)
    {
        var canvas = BoardCanvas.Create(parent.Scene, "Grid Texts", SortOrder, parent);
        var labels = new TextLabel[grid.width, grid.height];
        for (var x = 0; x < grid.width; x++)
            for (var y = 0; y < grid.height; y++)
                labels[x, y] = Label(canvas, grid, x, y);
        grid.OnGridObjectChanged += (_, e) => labels[e.x, e.y].Text = grid.gridArray[e.x, e.y]?.ToString() ?? "";

        var lines = parent.AddChild("Grid Lines");
        var look = new Material(BoardPalette.UnlitShader) { Name = "Grid line", Color = new Color(1f, 1f, 1f, 0.3f), Blend = BlendMode.Transparent };
        for (var x = 0; x <= grid.width; x++) Line(lines, look, grid.GetWorldPosition(x, 0), grid.GetWorldPosition(x, grid.height));
        for (var y = 0; y <= grid.height; y++) Line(lines, look, grid.GetWorldPosition(0, y), grid.GetWorldPosition(grid.width, y));
    }

    static TextLabel Label<T>(SceneObject canvas, Grid<T> grid, int x, int y)
    {
        var rect = BoardCanvas.Rect(canvas, $"Cell {x},{y}", new Vector2(0.5f), LabelSize);
        var follow = rect.Object.AddComponent<FollowWorldPoint>();
        follow.target = canvas;
        follow.offset = grid.GetWorldPosition(x, y) + new Vector3(grid.cellSize, grid.cellSize, 0f) * 0.5f - canvas.Position;
        var label = rect.Object.AddComponent<TextLabel>();
        label.Text = grid.gridArray[x, y]?.ToString() ?? "";
        label.Color = Color.White;
        label.FontSize = FontSize;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A thin flat strip from one grid corner to another, drawn like any other mesh.</summary>
    static void Line(SceneObject parent, Material look, Vector3 from, Vector3 to)
    {
        var line = parent.AddChild("Line");
        line.Position = (from + to) * 0.5f;
        var along = to - from;
        var renderer = line.AddComponent<MeshRenderer>();
        renderer.Mesh = new QuadMesh(new Vector2(MathF.Max(MathF.Abs(along.X), LineWidth), MathF.Max(MathF.Abs(along.Y), LineWidth)));
        renderer.SharedMaterial = look;
    }
}
