using System.Numerics;
using Engine;
using Engine.Input;

/// <summary>
/// The free-fall variant's board: an 8 x 10 grid of the cells its blocks have landed, and the
/// Space key, which raises every block one row and drops a new random one.
/// </summary>
public class BlockSpawner : Component
{
    public float blockFallTime = 0.25f;
    public float blockRefreshDelay = 0.25f;
    public Template[] blocks = [];
    public List<TetrisBlock> allBlocks = new();
    public Vector3 spawnPos;
    public static readonly int width = 8;
    public static readonly int height = 10;
    public readonly SceneObject?[,] grid = new SceneObject?[width, height];
    public bool isDraggingSomething;
    public Vector3 testSpawnPosition;

    protected override void Start() => allBlocks = Scene.FindAll<TetrisBlock>();

    protected override void Update()
    {
        if (!Scene.Input.KeyWentDown(Key.Space)) return;
        foreach (var block in allBlocks)
        {
            if (block.IsDestroyed) continue;
            if (block.isMovable) block.Raise();
            block.previousTime = Time.Time;
        }
        var template = blocks[Scene.Random.Next(blocks.Length)];
        var created = Scene.Create(template, testSpawnPosition, Quaternion.Identity).RequireComponent<TetrisBlock>();
        allBlocks.Add(created);
    }

    public static bool InGrid(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;
}
