using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// A block of the free-fall variant: its cells are children tagged "Square". It falls one row at
/// a time on the spawner's timer until it lands, can be dragged sideways by the pointer, and
/// deletes every row it fills, sending one bubble of its liquid to the object tagged "Target".
/// </summary>
public partial class TetrisBlock : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public const string SquareTag = "Square";
    public const string TargetTag = "Target";

    public SceneObject? missionObjective;
    public MeshRenderer? blockModelRenderer;
    public float previousTime;
    public float timer;
    public BlockSpawner blockSpawner = null!;
    public Vector3 screenPoint, offset, scanPos, curPosition, curScreenPoint;
    public float gridSize = 1f;
    public bool isMovable;
    public bool canFall;
    public float fallDuration;
    public Ease fallEase;
    public Tween? move;
    public Vector3 lastValuablePosition;
    public int interpolationFramesCount = 45;
    public int elapsedFrames;
    public bool isRegistered;
    public int registeredX, registeredY;
    public Vector3 nextTargetPosition;
    public Template? waterBubleTemplate;
    public bool bubleCreated;

    readonly List<SceneObject> squares = new();

    protected override void Start()
    {
        blockSpawner = FindFirst<BlockSpawner>()!;
        AddToGrid();
        missionObjective = Scene.FindWithTag(TargetTag);
        bubleCreated = false;
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        canFall = ValidMove();
        if (canFall && !blockSpawner.isDraggingSomething) RemoveFromGrid();
        if (Time.Time - previousTime <= blockSpawner.blockFallTime || !isMovable || blockSpawner.isDraggingSomething) return;
        lastValuablePosition = Object.Position;
        RemoveFromGrid();
        Object.Position += new Vector3(0f, -1f, 0f);
        if (!ValidMove())
        {
            Object.Position = lastValuablePosition;
            AddToGrid();
            CheckForLines();
        }
        previousTime = Time.Time;
    }

    /// <summary>One row up (the spawner's Space key); a block whose cells would leave the grid stays.</summary>
    public void Raise()
    {
        foreach (var (x, y) in Cells())
            if (!BlockSpawner.InGrid(x, y + 1)) return;
        RemoveFromGrid();
        Object.Position += Vector3.UnitY;
        AddToGrid();
    }

    /// <summary>The cells of the squares still standing: their world positions, rounded half to even.</summary>
    public IEnumerable<(int X, int Y)> Cells()
    {
        foreach (var square in Squares()) yield return Cell(square);
    }

    List<SceneObject> Squares()
    {
        squares.Clear();
        foreach (var child in Object.Children)
            if (child.Tag == SquareTag && !child.IsDestroyed) squares.Add(child);
        return squares;
    }

    /// <summary>Inside the grid and on empty cells only.</summary>
    bool ValidMove()
    {
        foreach (var (x, y) in Cells())
            if (!BlockSpawner.InGrid(x, y) || blockSpawner.grid[x, y] is not null) return false;
        return true;
    }

    void AddToGrid()
    {
        // Only cells inside the grid are written: a block placed partly outside must not break it.
        foreach (var square in Squares())
        {
            var (x, y) = Cell(square);
            if (BlockSpawner.InGrid(x, y)) blockSpawner.grid[x, y] = square;
        }
        Log.Info("Signed");
    }

    void RemoveFromGrid()
    {
        foreach (var (x, y) in Cells())
            if (BlockSpawner.InGrid(x, y)) blockSpawner.grid[x, y] = null;
        Log.Info("UnSigned");
    }

    static (int X, int Y) Cell(SceneObject square)
    {
        var p = square.Position;
        return ((int)MathF.Round(p.X, MidpointRounding.ToEven), (int)MathF.Round(p.Y, MidpointRounding.ToEven));
    }
}
