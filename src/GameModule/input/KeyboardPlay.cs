using Engine;
using Engine.Input;

/// <summary>
/// Play by keys: Left/Right (A/D) pick a block in the selected block's row, Up/Down (W/S) move to
/// the row above or below; Shift with Left/Right, or Space then Left/Right, slide it with its
/// ghosts shown; Enter or Space drops it. A pointer press hands the board back to the mouse.
/// </summary>
public sealed class KeyboardPlay : Component
{
    public BlockSelectionMarker? marker;
    public TetrisBlockMovement? selected;

    GridManager? grid;

    protected override void Update()
    {
        grid ??= FindFirst<GridManager>();
        if (grid is null) return;
        if (selected is not null && (selected.isDestroyed || selected.IsDestroyed || selected.Row < 0 || !Contains(selected))) selected = null;
        var input = Scene.Input;
        if (input.PointerWentDown)
        {
            selected?.KeyDrop();
            selected = null;
        }
        else Keys(input);
        marker?.Follow(selected);
    }

    void Keys(InputState input)
    {
        var across = Went(input, Key.Left, Key.A) ? -1 : Went(input, Key.Right, Key.D) ? 1 : 0;
        var upDown = Went(input, Key.Up, Key.W) ? 1 : Went(input, Key.Down, Key.S) ? -1 : 0;
        var space = input.KeyWentDown(Key.Space);
        var drop = input.KeyWentDown(Key.Enter) || space;
        if (across == 0 && upDown == 0 && !drop) return;
        if (selected is null)
        {
            selected = First();
            return;
        }
        if (selected.IsKeyHeld)
        {
            // Locked meanwhile (the level ended): the block goes back to its cells.
            if (!selected.TakesMove || drop) selected.KeyDrop();
            else if (across != 0) selected.KeySlide(across);
            return;
        }
        if (across != 0 && input.KeyHeld(Key.Shift))
        {
            if (selected.KeyGrab()) selected.KeySlide(across);
        }
        else if (space) selected.KeyGrab();
        else if (across != 0) selected = InRow(selected.Row, selected, across) ?? selected;
        else if (upDown != 0) selected = NearestInNextRow(upDown) ?? selected;
    }

    static bool Went(InputState input, Key arrow, Key letter) => input.KeyWentDown(arrow) || input.KeyWentDown(letter);

    bool Contains(TetrisBlockMovement block)
    {
        var blocks = grid!.AllBlocks;
        for (var i = 0; i < blocks.Count; i++)
            if (blocks[i] == block) return true;
        return false;
    }

    /// <summary>The tutorial's block while it runs, else the leftmost block of the lowest row.</summary>
    TetrisBlockMovement? First()
    {
        TetrisBlockMovement? best = null;
        foreach (var block in Playable())
        {
            if (block.tutorialBlock) return block;
            if (best is null || block.Row < best.Row || (block.Row == best.Row && Left(block) < Left(best))) best = block;
        }
        return best;
    }

    /// <summary>The nearest block of <paramref name="row"/> beyond <paramref name="from"/> in direction <paramref name="step"/>.</summary>
    TetrisBlockMovement? InRow(int row, TetrisBlockMovement from, int step)
    {
        TetrisBlockMovement? best = null;
        foreach (var block in Playable())
        {
            if (block.Row != row || block == from) continue;
            var d = (Left(block) - Left(from)) * step;
            if (d > 0 && (best is null || d < (Left(best) - Left(from)) * step)) best = block;
        }
        return best;
    }

    /// <summary>The block in the nearest row above (or below) that lies closest under the selected block's middle.</summary>
    TetrisBlockMovement? NearestInNextRow(int step)
    {
        var from = selected!;
        var middle = Middle(from);
        TetrisBlockMovement? best = null;
        foreach (var block in Playable())
        {
            var rows = (block.Row - from.Row) * step;
            if (rows <= 0) continue;
            if (best is null) { best = block; continue; }
            var bestRows = (best.Row - from.Row) * step;
            if (rows < bestRows || (rows == bestRows && MathF.Abs(Middle(block) - middle) < MathF.Abs(Middle(best) - middle))) best = block;
        }
        return best;
    }

    IEnumerable<TetrisBlockMovement> Playable()
    {
        var blocks = grid!.AllBlocks;
        for (var i = 0; i < blocks.Count; i++)
            if (!blocks[i].isDestroyed && blocks[i].Row >= 0 && blocks[i].Ghosts.Count > 0) yield return blocks[i];
    }

    static int Left(TetrisBlockMovement block) => block.Ghosts[0].Column;

    static float Middle(TetrisBlockMovement block) => block.Ghosts[0].Column + (block.blockSize - 1) * 0.5f;
}
