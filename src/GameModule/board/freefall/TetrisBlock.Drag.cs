/*
 * Lets the pointer pull a block sideways through the grid. The press records the grip and raises
 * the spawner's drag flag, which stops blocks falling; each drag event tries a new column; the
 * release writes the cells back and lowers the flag after a delay.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

public partial class TetrisBlock
{
    public void OnPointerDown(PointerEvent e)
    {
        blockSpawner.isDraggingSomething = true;
        var camera = Scene.Rendering.MainCamera!;
        screenPoint = camera.WorldToScreenPoint(Object.Position);
        offset = Object.Position - camera.ScreenToWorldPoint(new Vector3(e.ScreenPosition, screenPoint.Z));
    }

    /// <summary>Sideways only, a whole cell at a time; a cell that is taken or off the board sends the block back.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        if (!isMovable) return;
        // The block's own cells must go first, or ValidMove would find them taken; after a good
        // move they stay off the grid until release.
        RemoveFromGrid();
        curScreenPoint = new Vector3(e.ScreenPosition, screenPoint.Z);
        curPosition = Scene.Rendering.MainCamera!.ScreenToWorldPoint(curScreenPoint) + offset;
        var before = Object.Position;
        Object.Position = new Vector3(MathF.Round(curPosition.X, MidpointRounding.ToEven) * gridSize, before.Y, before.Z);
        if (ValidMove()) return;
        Object.Position = before;
        AddToGrid();
    }

    public void OnPointerUp(PointerEvent e)
    {
        RemoveFromGrid();
        AddToGrid();
        StartRoutine(RefreshAfterDrag());
    }

    IEnumerator<Wait> RefreshAfterDrag()
    {
        yield return Wait.Seconds(blockSpawner.blockRefreshDelay);
        blockSpawner.isDraggingSomething = false;
    }
}
