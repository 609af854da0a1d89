/*
 * Plays random one-cell drags on a real three-colour board and checks that blocks, ghosts and
 * bubbles taken from the pools behave like new ones. In the two long runs Drop picks a possible
 * move, the board plays the turn, and a locked board is opened again by a revive. AssertLikeNew
 * then inspects the blocks in play, while Snapshot and Built record what was there before, to be
 * compared with what is there later. The picks come from generators with fixed seeds, so a failing
 * run can be repeated.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>Cleared blocks and bubbles come back from the spawner's pools: what comes back must play as a new one.</summary>
public class BlockPoolTests
{
    static readonly string[] Colors = { "Red", "Blue", "Green" };

    /// <summary>
    /// The three bottles stand at x = 2, 3.5 and 5. Their 100000 cells are far more than these runs
    /// can clear, so no bottle fills and cellsReceived can be held against the full count of
    /// cleared cells.
    /// </summary>
    static BoardWorld ThreeColours() => new(level: new LevelDefinition("pool", Colors,
        Colors.Select((c, i) => new BottleDefinition(c, 100000, new Vector2(2f + 1.5f * i, 11.3f))).ToArray()));

    [Fact]
    public void Blocks_back_from_the_pool_land_on_their_cells_and_their_bubbles_reach_the_bottle_of_their_colour()
    {
        using var w = ThreeColours();
        w.StartLevel();
        var random = new Random(5);
        var clearedCells = Colors.ToDictionary(c => c, _ => 0);
        // Holds the block objects, not their board ids: an object that was cleared and is in play
        // again later must have come from the pool.
        var cleared = new HashSet<TetrisBlockMovement>();
        var reused = 0;
        for (var turn = 0; turn < 80; turn++)
        {
            if (w.Board.Game.boardLocked)
            {
                new ReviveUsed().Invoke();
                // Taking the flag back lets one run go through several failures, each answered by
                // a revive.
                w.Board.Game.reviveAlreadyUsed = false;
            }
            else if (Drop(w, random) is var (column, row, step)) w.Drag(column, row, step);
            // Watched frame by frame: a block that rose in this turn may be cleared in it too.
            var inPlay = Snapshot(w);
            // The first two frames run even if the grid does not report busy yet, so a turn has
            // time to begin. The cap of 1800 frames ends the loop if the grid never comes to rest.
            for (var frame = 0; frame < 60 * 30 && (frame < 2 || w.Grid.isBusy); frame++)
            {
                w.Step();
                // A block counts as cleared once its id is missing from the grid. Colour and size
                // come from the frame before, because the object itself may already have been
                // given new ones.
                foreach (var (id, (color, size, block)) in inPlay)
                    if (!w.Grid.AllBlocks.Any(b => b.BoardId == id))
                    {
                        clearedCells[color] += size;
                        cleared.Add(block);
                    }
                inPlay = Snapshot(w);
            }
            // A recycled block is counted again in each turn it stays in play; only a total above
            // zero matters.
            reused += w.Grid.AllBlocks.Count(cleared.Contains);
            AssertLikeNew(w);
        }
        // Gives the last bubbles time to reach their bottles before the cells are compared.
        w.Run(3f);

        Assert.True(reused > 0, "no cleared block came back from the pool");
        foreach (var bottle in w.Scene.FindAll<Bottle>()) Assert.Equal(clearedCells[bottle.bottleColor], bottle.cellsReceived);
        // Every ghost belongs to a block, in play or waiting: none is made twice or left behind.
        Assert.Equal(w.Scene.FindAll<TetrisBlockMovement>(includeInactive: true).Sum(b => b.blockSize), w.Scene.FindAll<GhostObject>(includeInactive: true).Count);
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_clear_leaves_nothing_of_the_old_board_in_play()
    {
        using var w = ThreeColours();
        w.StartLevel();
        // The bottom row lacks only column 7. The single block at column 0 of the row above is
        // dragged 7 columns to the right, falls into the gap and completes the row.
        w.Layout("4===3==.", "1");
        w.Drag(0, 1, 7);
        w.Run(1.2f); // the row is clearing: blocks gone, bubbles on their way
        Assert.NotEmpty(w.Scene.FindAll<WaterBubbleScript>());
        var received = w.Scene.FindAll<Bottle>().Sum(b => b.cellsReceived);

        w.Grid.ResetBoard();
        w.Run(3f);

        Assert.Empty(w.Scene.FindAll<TetrisBlockMovement>());
        Assert.Empty(w.Scene.FindAll<GhostObject>());
        Assert.Empty(w.Scene.FindAll<WaterBubbleScript>());
        // Bubbles caught on their way by the reset must not pour any more, so the sum stays what
        // it was before it.
        Assert.Equal(received, w.Scene.FindAll<Bottle>().Sum(b => b.cellsReceived));

        w.StartLevel();
        Assert.NotEmpty(w.Grid.AllBlocks);
        AssertLikeNew(w);
    }

    [Fact]
    public void A_level_played_after_its_start_builds_no_block_ghost_bubble_or_splash()
    {
        using var w = ThreeColours();
        w.StartLevel();
        // Counted after the start: what exists now is the stock the next 40 turns have to manage
        // with.
        var built = Built(w);
        var random = new Random(11);
        for (var turn = 0; turn < 40; turn++)
        {
            if (w.Board.Game.boardLocked)
            {
                new ReviveUsed().Invoke();
                w.Board.Game.reviveAlreadyUsed = false;
            }
            else if (Drop(w, random) is var (column, row, step)) w.Drag(column, row, step);
            w.RunTurn(0.2f);
        }
        w.Run(3f);

        Assert.Equal(built, Built(w));
        AssertLikeNew(w);
    }

    /// <summary>
    /// Inactive objects are included, so going into a pool or coming out of it leaves the counts
    /// alone and only building or destroying an object changes them.
    /// </summary>
    static (int Blocks, int Ghosts, int Bubbles, int Splashes) Built(BoardWorld w) => (
        w.Scene.FindAll<TetrisBlockMovement>(includeInactive: true).Count,
        w.Scene.FindAll<GhostObject>(includeInactive: true).Count,
        w.Scene.FindAll<WaterBubbleScript>(includeInactive: true).Count,
        w.Scene.FindAll<ParticleSystem>(includeInactive: true).Count);

    /// <summary>
    /// ToDictionary throws on a repeated key, so two blocks in play with the same BoardId fail the
    /// test here.
    /// </summary>
    static Dictionary<int, (string Color, int Size, TetrisBlockMovement Block)> Snapshot(BoardWorld w) =>
        w.Grid.AllBlocks.ToDictionary(b => b.BoardId, b => (b.bc!.currentBlockColor, b.blockSize, b));

    /// <summary>A random block that can move one cell, and which way.</summary>
    static (int Column, int Row, int Step)? Drop(BoardWorld w, Random random)
    {
        var model = w.Grid.CopyModel();
        for (var tries = 0; tries < 40; tries++)
        {
            var b = model[random.Next(model.Count)];
            // Blocks of the waiting line lie below row 0 and cannot be dragged.
            if (b.Row < 0) continue;
            var (min, max) = model.Reach(b.Id);
            var step = random.Next(2) == 0 ? -1 : 1;
            // A blocked direction is turned round, and the next line checks again because both
            // sides may be blocked. At column 0 with a reach of 0 to 4, step -1 becomes 1; with a
            // reach of 0 to 0 another block is tried.
            if (b.Column + step < min || b.Column + step > max) step = -step;
            if (b.Column + step >= min && b.Column + step <= max) return (b.Column, b.Row, step);
        }
        // After 40 failed tries the turn goes by without a drag.
        return null;
    }

    /// <summary>Every block in play stands on its cells, its ghosts with it, in one of the level's colours, at rest, taking presses.</summary>
    static void AssertLikeNew(BoardWorld w)
    {
        foreach (var block in w.Grid.AllBlocks)
        {
            Assert.False(block.isDestroyed);
            Assert.True(block.Object.ActiveInHierarchy);
            var (column, row) = w.Grid.CellOf(block);
            Assert.Equal(new Vector3(column, row, 0f), block.Object.Position);
            Assert.Equal(block.blockSize, block.Ghosts.Count);
            for (var i = 0; i < block.Ghosts.Count; i++)
            {
                Assert.True(block.Ghosts[i].Object.ActiveInHierarchy);
                Assert.Equal((column + i, row), (block.Ghosts[i].Column, block.Ghosts[i].Row));
                // The grid array has no cells for the waiting line, so ownership is checked only
                // from row 0 up.
                if (row >= 0) Assert.Same(block, w.Grid.Grid[column + i, row]?.ghostOwner);
            }
            Assert.Contains(block.bc!.currentBlockColor, Colors);
            var liquid = block.liquidContainer!.GetComponent<MeshRenderer>()!.Material;
            // Compares the colour really drawn with the one the settings give for the block's
            // colour name; a recycled block still wearing its former liquid would fail here.
            Assert.Equal(block.blockSettings.LiquidFor(block.bc.currentBlockColor)!.GetColor("_SideColor"), liquid.GetColor("_SideColor"));
            Assert.Equal(Vector3.One, block.liquidContainer.Parent!.LocalScale);
            Assert.False(block.tutorialBlock);
            if (row >= 0) Assert.True(block._boxCollider!.Enabled, "a block on the board takes presses");
        }
    }
}
