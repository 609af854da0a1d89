/*
 * Plays the falling-block prototype on a headless host through dragged pointers and key presses,
 * and reads the result from the spawner's grid and block list. Each test first runs the host until
 * the starting stack has settled, because the cell coordinates used afterwards depend on it. World
 * positions and grid cells share the same whole numbers, so cell (7, 1) is dragged from world
 * point (7, 1, 0) by way of OnScreen.
 */
using System.Numerics;
using Engine.Input;

namespace GameModule.Tests.Prototypes;

public class FreefallSceneTests : IDisposable
{
    readonly PrototypeWorld world = new(scene => FreefallScene.Build(scene));

    public void Dispose() => world.Dispose();

    BlockSpawner Spawner => world.Scene.FindFirst<BlockSpawner>()!;

    /// <summary>
    /// The grid holds the single squares, and the block is the component on a square's parent. An
    /// empty cell throws with its coordinates, which says more than a null reference later in the
    /// test.
    /// </summary>
    TetrisBlock BlockAt(int x, int y) => Spawner.grid[x, y]?.Parent?.GetComponent<TetrisBlock>() ?? throw new InvalidOperationException($"no block at {x}, {y}");

    bool RowFull(int y) => Enumerable.Range(0, BlockSpawner.width).All(x => Spawner.grid[x, y] is not null);

    [Fact]
    public void A_cell_dragged_over_the_gap_falls_in_and_the_full_row_goes_with_a_bubble_per_block_to_the_target()
    {
        world.Host.RunSeconds(1.5f); // the starting stack settles: row 0 lacks only column 4, a dot rests on column 7
        Assert.Null(Spawner.grid[4, 0]);
        Assert.Equal(7, Enumerable.Range(0, 8).Count(x => Spawner.grid[x, 0] is not null));
        var dot = BlockAt(7, 1);
        // A block with several squares in the row is met once per square; Distinct leaves one
        // entry per block, which the bubble count relies on.
        var inRow = Enumerable.Range(0, 8).Where(x => x != 4).Select(x => BlockAt(x, 0)).Distinct().ToList();

        world.Host.Pointer.Drag(world.OnScreen(new Vector3(7f, 1f, 0f)), world.OnScreen(new Vector3(4f, 1f, 0f)), frames: 1);
        // The sideways move is visible straight after the drag; the fall into row 0 needs the
        // second that follows.
        Assert.Equal(4f, dot.Object.Position.X);
        world.Host.RunSeconds(1f);

        var bubbles = world.Scene.FindAll<WaterBubbleScript>();
        // One bubble for each block that was in the row, plus one for the dot that completed it.
        Assert.Equal(inRow.Count + 1, bubbles.Count);
        Assert.Equal(bubbles.Count, world.LogCount("What?"));
        Assert.All(inRow.Append(dot), block => Assert.True(block.bubleCreated));
        Assert.True(dot.Object.Children.All(c => c.IsDestroyed || c.Tag != TetrisBlock.SquareTag), "the dot's only cell went with the row");
        Assert.False(RowFull(0), "the row is gone; what stood above it has fallen into it");

        // The extra time lets the bubbles travel; they count as arrived within 0.01 of the target.
        world.Host.RunSeconds(2f);
        var target = world.Scene.FindWithTag(TetrisBlock.TargetTag)!.Position;
        Assert.All(world.Scene.FindAll<WaterBubbleScript>(), b => Assert.True(Vector3.Distance(b.Object.Position, target) < 0.01f, "a bubble rests at the target"));
    }

    [Fact]
    public void A_drag_into_a_taken_cell_puts_the_block_back()
    {
        world.Host.RunSeconds(1f);
        world.Host.RunSeconds(0.5f);
        var dot = BlockAt(7, 1);
        world.Host.Pointer.Drag(world.OnScreen(new Vector3(7f, 1f, 0f)), world.OnScreen(new Vector3(6f, 1f, 0f)), frames: 1);
        Assert.Equal(7f, dot.Object.Position.X);
        // The grid must still name the dot at its old cell, since a position put back alone would
        // leave the two out of step.
        Assert.Same(dot, BlockAt(7, 1));
    }

    [Fact]
    public void Space_raises_every_block_one_row_and_drops_a_new_one_at_the_spawn_point()
    {
        world.Host.RunSeconds(1f);
        // Heights are noted per block before the key press, so the new block is the only one
        // missing from this dictionary.
        var before = Spawner.allBlocks.ToDictionary(b => b, b => b.Object.Position.Y);

        world.Host.Keys.Press(Key.Space);
        world.Host.Step();

        Assert.All(before, pair => Assert.Equal(pair.Value + 1f, pair.Key.Object.Position.Y));
        var dropped = Assert.Single(Spawner.allBlocks.Except(before.Keys));
        Assert.Equal(FreefallScene.SpawnPosition, dropped.Object.Position);
        // After one step the raised stack has left row 0 empty, and the new block is still at the
        // spawn point.
        Assert.Equal(0, Enumerable.Range(0, 8).Count(x => Spawner.grid[x, 0] is not null));

        world.Host.Keys.Release(Key.Space);
        world.Host.RunSeconds(4f);
        Assert.True(dropped.Object.Position.Y < FreefallScene.SpawnPosition.Y, "the new block falls");
    }
}
