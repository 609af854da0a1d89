using System.Numerics;
using Engine;

/// <summary>
/// A rectangle of cells of one object type each, placed in the world by an origin and a cell
/// size. Outside the grid a get returns none and a set does nothing. Given a parent, it shows
/// its cells: their borders and a text per cell that follows every change.
/// </summary>
public class Grid<TGridObject>
{
    public sealed class OnGridObjectChangedEventArgs(int x, int y) : EventArgs
    {
        public int x { get; } = x;
        public int y { get; } = y;
    }

    public event EventHandler<OnGridObjectChangedEventArgs>? OnGridObjectChanged;

    public readonly int width, height;
    public readonly float cellSize;
    public readonly Vector3 originPosition;
    public readonly TGridObject[,] gridArray;

    public Grid(int width, int height, float cellSize, Vector3 originPosition, Func<Grid<TGridObject>, int, int, TGridObject> createGridObject, SceneObject? debugParent = null)
    {
        this.width = width;
        this.height = height;
        this.cellSize = cellSize;
        this.originPosition = originPosition;
        gridArray = new TGridObject[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                gridArray[x, y] = createGridObject(this, x, y);
        if (debugParent is not null) GridDebugView.Show(this, debugParent);
    }

    public Vector3 GetWorldPosition(int x, int y) => new Vector3(x, y, 0f) * cellSize + originPosition;

    public (int X, int Y) GetXY(Vector3 worldPosition) =>
        ((int)MathF.Floor((worldPosition.X - originPosition.X) / cellSize), (int)MathF.Floor((worldPosition.Y - originPosition.Y) / cellSize));

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public TGridObject? GetGridObject(int x, int y) => Contains(x, y) ? gridArray[x, y] : default;

    public TGridObject? GetGridObject(Vector3 worldPosition)
    {
        var (x, y) = GetXY(worldPosition);
        return GetGridObject(x, y);
    }

    public void SetGridObject(int x, int y, TGridObject value)
    {
        if (!Contains(x, y)) return;
        gridArray[x, y] = value;
        TriggerGridObjectChanged(x, y);
    }

    public void SetGridObject(Vector3 worldPosition, TGridObject value)
    {
        var (x, y) = GetXY(worldPosition);
        SetGridObject(x, y, value);
    }

    public void TriggerGridObjectChanged(int x, int y) => OnGridObjectChanged?.Invoke(this, new OnGridObjectChangedEventArgs(x, y));
}
