using System.Numerics;
using Engine;
using Engine.Input;

/// <summary>
/// The placement grid: keys 1 to 5 choose a type, the left button places its footprint on free
/// cells, and the right button, held, removes whatever it passes over.
/// </summary>
public partial class GridSystem : Component
{
    /// <summary>How far the pointer's ray looks for the ground.</summary>
    const float RayReach = 1000f;
    static readonly Key[] TypeKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];

    public int gridHeight, gridWidth, gridCellSize, gridFontSize;
    public Grid<GridObject> grid = null!;
    public Grid<bool>? gridSlots;
    public int value;
    public Vector3 gridOriginPosition;
    public List<PlacedObjectTypeSO> placedObjects = new();
    public PlacedObjectTypeSO? placedObjectTypeSO;
    public List<GridObject> AllGridObjectsOfGrid = new();
    public List<PlacedObject> AllPlacedObjects = new();

    protected override void Start() =>
        grid = new Grid<GridObject>(gridWidth, gridHeight, gridCellSize, gridOriginPosition, (g, x, y) => new GridObject(g, x, y), Object);

    protected override void Update()
    {
        var input = Scene.Input;
        for (var i = 0; i < TypeKeys.Length; i++)
            if (input.KeyWentDown(TypeKeys[i]) && i < placedObjects.Count) placedObjectTypeSO = placedObjects[i];
        if (input.PointerWentDown && placedObjectTypeSO is not null) Place(placedObjectTypeSO);
        if (input.SecondaryHeld) Remove();
    }

    void Place(PlacedObjectTypeSO type)
    {
        var cell = grid.GetXY(PointerWorldPosition());
        var footprint = type.GetGridPositionList(cell, PlacedObjectTypeSO.Dir.Down);
        // Every footprint cell must be inside the grid before it is asked whether it can take a build.
        if (!footprint.TrueForAll(c => grid.GetGridObject(c.X, c.Y)?.CanBuild() == true))
        {
            Log.Info("CannotBuildHere");
            return;
        }
        var placed = PlacedObject.Create(Scene, grid.GetWorldPosition(cell.X, cell.Y), cell, type);
        AllPlacedObjects.Add(placed);
        foreach (var (x, y) in footprint) grid.GetGridObject(x, y)!.SetPlacedObject(placed);
    }

    void Remove()
    {
        if (grid.GetGridObject(PointerWorldPosition())?.GetPlacedObject() is not { } placed) return;
        placed.DestoySelf();
        AllPlacedObjects.Remove(placed);
        foreach (var (x, y) in placed.GetGridPositionList()) grid.GetGridObject(x, y)?.ClearPlacedObject();
    }

    /// <summary>Where the main camera's ray through the pointer meets something; the world origin when it meets nothing.</summary>
    Vector3 PointerWorldPosition()
    {
        var camera = Scene.Rendering.MainCamera;
        if (camera is null) return Vector3.Zero;
        var ray = camera.ScreenPointToRay(Scene.Input.PointerPosition);
        return Scene.Physics.Raycast(ray, RayReach, camera.CullingMask, out var hit) ? hit.Point : Vector3.Zero;
    }
}
