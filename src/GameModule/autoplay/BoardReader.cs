using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>A chosen drag in screen pixels: where to press on the block and where to let go.</summary>
public readonly record struct BlockDrag(TetrisBlockMovement Block, int Column, Vector2 From, Vector2 To, float Cells);

/// <summary>
/// Reads the real board for the built-in player: which blocks a press would reach, where their
/// cells are on screen, and which drop the move choice prefers. It only looks; the hand acts.
/// </summary>
public sealed class BoardReader
{
    readonly Scene scene;
    // The scene block of each block of the model last read, by id.
    readonly Dictionary<int, TetrisBlockMovement> modelBlocks = new();
    readonly HashSet<(int Column, int Row, int Size, int Target)> refused = new();

    readonly IMoveChoice choice;
    GridManager? grid;

    public BoardReader(Scene scene, IMoveChoice? choice = null)
    {
        this.scene = scene;
        this.choice = choice ?? FullPlayer.Instance;
    }

    /// <summary>The scene's grid, looked up again only when the one held has gone (a rebuilt scene).</summary>
    public GridManager? Grid => grid is { IsDestroyed: false } ? grid : grid = scene.FindFirst<GridManager>();

    /// <summary>The board waits for a move: not resolving a turn and not locked by the level.</summary>
    public static bool AwaitsMove(GridManager grid) => grid.Turn.Phase == BoardTurnPhase.Idle;

    /// <summary>Lines spawned so far; every turn brings at least one.</summary>
    public static int LinesCreated(GridManager grid) => grid.spawnManager.linesCreated;

    /// <summary>Forgets refused drops once the board has changed.</summary>
    public void BoardChanged() => refused.Clear();

    /// <summary>A drop that started no turn (the tutorial's block away from its marker) is not tried again on this board.</summary>
    public void Refuse(BlockDrag drag)
    {
        if (drag.Block.Ghosts.Count == 0) return; // cleared meanwhile (a revive or a new level)
        var first = drag.Block.Ghosts[0];
        refused.Add((first.Column, first.Row, drag.Block.blockSize, drag.Column));
    }

    public BlockDrag? Choose(GridManager grid)
    {
        var camera = scene.Rendering.MainCamera;
        if (camera is null) return null;
        var board = Model(grid);
        var move = choice.Choose(board, (id, column) => Allowed(grid, board.Block(id), modelBlocks[id], column));
        if (move is not { } m) return null;
        var block = modelBlocks[m.Block];
        var cells = m.Column - board.Block(m.Block).Column;
        for (var k = 0; k < block.blockSize; k++)
        {
            var from = Screen(camera, block.Object.Position + new Vector3(k, 0f, 0f));
            if (!Reaches(camera, from, block)) continue;
            var to = Screen(camera, block.Object.Position + new Vector3(k + cells, 0f, 0f));
            return new BlockDrag(block, m.Column, from, to, cells);
        }
        return null;
    }

    /// <summary>The board as the player sees it: every block where its ghosts stand, the waiting line included.</summary>
    BoardModel Model(GridManager grid)
    {
        modelBlocks.Clear();
        var model = new BoardModel();
        foreach (var b in grid.AllBlocks)
        {
            if (b.isDestroyed || b.Ghosts.Count == 0) continue;
            var first = b.Ghosts[0];
            modelBlocks.Add(model.Add(first.Column, first.Row, b.Ghosts.Count), b);
        }
        return model;
    }

    bool Allowed(GridManager grid, BoardBlock model, TetrisBlockMovement block, int column) =>
        Movable(grid, block) && !refused.Contains((model.Column, model.Row, model.Size, column))
        && (!grid.tutorial || OverTutorialMarker(block, column - model.Column));

    /// <summary>What the block itself asks before it takes a press, read without its side effect on the hit area.</summary>
    static bool Movable(GridManager grid, TetrisBlockMovement b) =>
        !b.isDestroyed && b.Row >= 0 && b.tutorialBlock == grid.tutorial && b._boxCollider is not { Enabled: false };

    /// <summary>The tutorial takes a drop only over its marker: the block's own downward ray, cast from where the drop would put it.</summary>
    bool OverTutorialMarker(TetrisBlockMovement block, int cells)
    {
        if (block.shadowLineDown is not { } line) return true;
        var origin = line.Object.Position + new Vector3(cells, 0f, 0f);
        return scene.Physics.Raycast(origin, -Vector3.UnitY, float.MaxValue, LayerMask.Of(BoardSceneBuilder.TutorialTargetLayer), out _);
    }

    /// <summary>A press here goes to this block: no UI over it, and the block's hit area is the nearest under the pointer.</summary>
    bool Reaches(Engine.Rendering.Camera camera, Vector2 point, TetrisBlockMovement block)
    {
        if (scene.Ui.IsOverUI(point)) return false;
        var ray = camera.ScreenPointToRay(point);
        return scene.Physics.Raycast(ray, camera.FarClipPlane - camera.NearClipPlane, camera.CullingMask, out var hit) && hit.Object == block.Object;
    }

    static Vector2 Screen(Engine.Rendering.Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
