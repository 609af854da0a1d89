/*
 * Plays levels through key presses, with BoardReader choosing each move and the test turning it
 * into selection, sliding and dropping. One test repeats this until the summary panel appears; the
 * other follows a single block through Space, a slide and a drop, then checks that a pointer press
 * clears the key selection. Both wait for the board to await a move before choosing the next step.
 */
using Engine.Input;
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>A level played from the keyboard alone: pick a block, slide it, drop it, rows clear, the level completes.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    readonly GameWorld world = new();

    public KeyboardPlayTests()
    {
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
        // The scene was built before the preference above was written, so the live manager's field
        // is set too.
        world.Manager.tutorialCompleted = 1;
    }

    KeyboardPlay Keys => world.Find<KeyboardPlay>();

    GridManager Grid => world.Find<GridManager>();

    /// <summary>Arrows across and W/S between rows until the keys have <paramref name="block"/> selected.</summary>
    void Select(TetrisBlockMovement block)
    {
        // With nothing selected there is no position to steer from, so one Down press makes the
        // first selection.
        if (Keys.selected is null) world.Press(Key.Down);
        // The selection is read again after each press: rows are matched first, then columns. From
        // row 0 to a block in row 2, W is pressed until the rows agree, then A or D. After 40
        // presses the assertion below fails.
        for (var i = 0; i < 40 && Keys.selected != block; i++)
        {
            var at = Keys.selected!;
            if (block.Row != at.Row) world.Press(block.Row > at.Row ? Key.W : Key.S);
            else world.Press(block.Ghosts[0].Column > at.Ghosts[0].Column ? Key.D : Key.A);
        }
        Assert.Same(block, Keys.selected);
    }

    [Fact]
    public void A_whole_level_is_played_by_selecting_sliding_and_dropping_with_keys()
    {
        world.Play();
        var cleared = 0;
        ScoreAdded.AddListener(OnScore);
        void OnScore(ScoreAdded e) => cleared++;
        var reader = new BoardReader(world.Scene);
        try
        {
            for (var moves = 0; !world.IsShown<LevelSummaryPanel>(); moves++)
            {
                Assert.True(moves < 200, "the level never completed");
                // The level may end while the board settles, so either outcome stops the wait.
                world.RunUntil(() => BoardReader.AwaitsMove(Grid) || world.Find<LevelSummaryPanel>().isShown, 30f);
                if (world.Find<LevelSummaryPanel>().isShown) break;
                var drag = reader.Choose(Grid) ?? throw new InvalidOperationException("no move to make");
                Select(drag.Block);
                var step = drag.Cells > 0 ? Key.Right : Key.Left;
                // Cells is signed: -3 means three presses of Left, 3 means three of Right.
                for (var c = 0; c < MathF.Abs(drag.Cells); c++)
                {
                    world.Press(step, held: Key.Shift);
                    Assert.True(drag.Block.IsKeyHeld);
                    Assert.All(drag.Block.Ghosts, g => Assert.True(g.ghostMeshRenderer!.Enabled));
                }
                // Checked before Enter, while the block is still held, so it tests the slide and
                // not the drop.
                Assert.Equal(drag.Column, drag.Block.Ghosts[0].Column);
                world.Press(Key.Enter);
                Assert.False(drag.Block.IsKeyHeld);
                reader.BoardChanged();
                // Waits for the turn to move on; otherwise the next pass could still see the old
                // awaiting state and choose a move too early.
                world.RunUntil(() => !BoardReader.AwaitsMove(Grid) || world.Find<LevelSummaryPanel>().isShown, 2f);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so the listener does not stay on the event for
            // later tests.
            ScoreAdded.RemoveListener(OnScore);
        }
        // The loop can end on the panel's isShown flag, while IsShown also wants it opaque and
        // interactable.
        world.RunUntil(world.IsShown<LevelSummaryPanel>);
        Assert.True(cleared > 0, "no row was cleared");
    }

    [Fact]
    public void Space_takes_the_block_arrows_slide_it_and_space_drops_it_and_a_mouse_press_takes_over()
    {
        world.Play();
        // Bottles that never fill: a lucky clear cannot end this level.
        foreach (var bottle in world.Scene.FindAll<Bottle>()) bottle.maxBlocksPerBottle = 10_000;
        var reader = new BoardReader(world.Scene);
        var drag = reader.Choose(Grid)!.Value;
        Select(drag.Block);
        var marker = world.Find<BlockSelectionMarker>();
        Assert.True(marker.outline!.Enabled);
        Assert.True(marker.RectTransform.ScreenRect.Contains(world.OnScreen(drag.Block.Object.Position)));

        world.Press(Key.Space);
        Assert.True(drag.Block.IsKeyHeld);
        Assert.Equal(BoardTurnPhase.Dragging, Grid.Turn.Phase);
        // Only the direction of the chosen move is used; one press is enough, as no target column
        // is checked.
        world.Press(drag.Cells > 0 ? Key.D : Key.A);
        world.Press(Key.Space);

        Assert.False(drag.Block.IsKeyHeld);
        Assert.NotEqual(BoardTurnPhase.Dragging, Grid.Turn.Phase);

        world.RunUntil(() => BoardReader.AwaitsMove(Grid), 10f);
        world.Press(Key.S);
        // A selection must exist here, or the null after the tap would not show that the tap
        // cleared it.
        Assert.NotNull(Keys.selected);
        world.TapAt(world.OnScreen(new System.Numerics.Vector3(3.5f, 12f, 0f)));
        Assert.Null(Keys.selected);
        Assert.False(marker.outline.Enabled);
    }

    public void Dispose() => world.Dispose();
}
