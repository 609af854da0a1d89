using Engine;
using Engine.Rendering;

/// <summary>One cell of a block on the grid: the grid's cells point at ghosts, never at blocks.</summary>
public sealed class GhostObject : Component
{
    public TetrisBlockMovement? ghostOwner;
    public MeshRenderer? ghostMeshRenderer;

    public void SetVisability(bool isVisible)
    {
        if (ghostMeshRenderer is not null) ghostMeshRenderer.Enabled = isVisible;
    }
}
