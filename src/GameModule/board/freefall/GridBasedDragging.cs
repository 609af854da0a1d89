using System.Numerics;

/// <summary>Follows the pointer while dragged, at its screen depth, with no snapping.</summary>
public class GridBasedDragging : PointerDrag
{
    public float speed;

    protected override void Follow(Vector3 pointer) => Object.Position = pointer;
}
