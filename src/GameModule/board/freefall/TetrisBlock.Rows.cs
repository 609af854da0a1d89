using System.Numerics;
using Engine;

public partial class TetrisBlock
{
    /// <summary>Deletes every full row, top row first. Rows above a deleted row stay where they are.</summary>
    void CheckForLines()
    {
        for (var y = BlockSpawner.height - 1; y >= 0; y--)
        {
            if (!HasLine(y)) continue;
            DeleteLine(y);
            previousTime = Time.Time;
        }
    }

    bool HasLine(int y)
    {
        for (var x = 0; x < BlockSpawner.width; x++)
            if (blockSpawner.grid[x, y] is null) return false;
        return true;
    }

    void DeleteLine(int y)
    {
        for (var x = 0; x < BlockSpawner.width; x++)
        {
            var cell = blockSpawner.grid[x, y]!;
            if (cell.Parent?.GetComponent<TetrisBlock>() is { bubleCreated: false } owner) owner.SendBubble();
            Scene.Destroy(cell);
            blockSpawner.grid[x, y] = null;
        }
    }

    /// <summary>Once per block. No bottle takes it, so it pours nothing and stays where it lands.</summary>
    void SendBubble()
    {
        bubleCreated = true;
        Log.Info("What?");
        if (waterBubleTemplate is null) return;
        var bubble = Scene.Create(waterBubleTemplate, Object.Position, Quaternion.Identity).RequireComponent<WaterBubbleScript>();
        if (blockModelRenderer?.SharedMaterial is { } body) bubble.SetMaterialColors(body.GetColor("_SideColor"));
        bubble.MoveToTarget(missionObjective?.Position ?? Object.Position);
    }
}
