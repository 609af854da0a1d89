using System.Numerics;

/// <summary>
/// The move by keys: the same turn state, the same path-checked reach and the same landing as a
/// drag, one column per step instead of following the pointer.
/// </summary>
public sealed partial class TetrisBlockMovement
{
    /// <summary>Held by the keys: slides follow the arrows until the drop.</summary>
    public bool IsKeyHeld { get; private set; }

    /// <summary>The board's turn (and the tutorial) let this block be moved now.</summary>
    public bool TakesMove => Interactable();

    /// <summary>Takes the block as a press would; false when the board does not let it move now.</summary>
    public bool KeyGrab()
    {
        if (IsKeyHeld) return true;
        if (held || !Interactable()) return false;
        gridManager.Turn.BeginDrag(this);
        held = IsKeyHeld = true;
        SetMoveStartPositionValues();
        return true;
    }

    /// <summary>Slides the held block by whole columns, stopping before an occupied cell or the edge; its ghosts show where it lands.</summary>
    public void KeySlide(int columns)
    {
        if (!IsKeyHeld || !Interactable()) return;
        ShadowProjection();
        var y = Object.Position.Y;
        var column = gridManager.DragTo(this, Ghosts[0].Column + columns);
        lastGhostValuablePosition = new Vector3(column, y, 0f);
        Object.Position = lastGhostValuablePosition;
        PlaceGhosts(lastGhostValuablePosition);
        ShowGhosts(true);
        if (wobblingScript is { IsActiveAndEnabled: true }) wobblingScript.WobbleThis();
    }

    /// <summary>Lets go as a release would: the move plays out, or the block goes back if it did not move or the board locked meanwhile.</summary>
    public void KeyDrop()
    {
        if (!IsKeyHeld) return;
        IsKeyHeld = held = false;
        if (Interactable()) Interact();
        else DropDrag();
    }
}
