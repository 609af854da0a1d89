using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>One cell of a block on the grid: the grid's cells point at ghosts, never at blocks.</summary>
public sealed class GhostObject : Component
{
    public TetrisBlockMovement? ghostOwner;
    public MeshRenderer? ghostMeshRenderer;
    Vector3 position;

    /// <summary>
    /// Where the board last put the ghost, in world space. Only the board moves ghosts, so this is
    /// the object's world position without walking the parent's matrices on every grid lookup.
    /// </summary>
    public Vector3 Position => position;

    public int Column => MathEx.RoundToInt(position.X);
    public int Row => MathEx.RoundToInt(position.Y);

    public void MoveTo(Vector3 world)
    {
        position = world;
        Object.Position = world;
    }

    public void SetVisability(bool isVisible)
    {
        if (ghostMeshRenderer is not null) ghostMeshRenderer.Enabled = isVisible;
    }
}
