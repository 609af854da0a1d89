/*
 * Plays whole turns on the real board scene with a scripted pointer and checks where blocks stop,
 * what clears and scores, and when the level fails or completes. Each test builds its own
 * BoardWorld and calls StartLevel; most then swap the random fill for a known board with Layout,
 * drag a block and step frames with RunTurn or Run. Layout has to follow StartLevel, which fills
 * the board itself. Counters such as linesCreated are read after Layout, so that the lines of the
 * set-up stay out of the difference.
 */
using Engine;
using Engine.Storage;

public class BoardScenarioTests
{
    /// <summary>A block in every row up to the top; a single at column 7 of row 0 can move.</summary>
    static readonly string[] StackToTheTop = Enumerable.Range(0, 10).Select(r => r == 0 ? "4===...1" : "4").ToArray();

    [Fact]
    public void A_drag_stops_at_an_occupied_cell_and_refuses_cells_outside_the_board()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout("3==..1");
        var block = w.BlockAt(0, 0);
        float[] Ghosts() => block.Ghosts.Select(g => g.Object.Position.X).ToArray();
        // The block covers columns 0 to 2 and the single sits at 5, so a pull of 4 columns gets
        // only as far as 2, 3, 4.
        w.Drag(0, 0, 4, release: false);
        Assert.Equal(new[] { 2f, 3f, 4f }, Ghosts());
        w.MoveBy(2);
        Assert.Equal(new[] { 2f, 3f, 4f }, Ghosts());
        // The pointer has gone 4 + 2 columns right, so 8 back puts it at column -2, outside the
        // board, while the block stops at column 0.
        w.MoveBy(-8);
        Assert.Equal(new[] { 0f, 1f, 2f }, Ghosts());
        w.Release();
        w.RunTurn();
    }

    [Fact]
    public void A_one_frame_jump_of_the_pointer_past_a_block_stops_before_it()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout("1.1.....");
        var block = w.BlockAt(0, 0);
        w.Host.Pointer.Press(w.ScreenOf(0, 0));
        w.Step();
        // Moves the pointer four columns within one frame instead of through Drag, whose small
        // steps would meet the block at column 2 on the way. The path between must be checked, not
        // just the target cell, which is free.
        w.Host.Pointer.MoveTo(w.ScreenOf(4, 0));
        w.Step();
        Assert.Equal(1f, block.Ghosts[0].Object.Position.X);
        w.Release();
        w.RunTurn();
        Assert.Equal(1f, block.Ghosts[0].Object.Position.X);
        // During the drag only the ghosts are checked; after the turn the block's own object must
        // stand on the same column.
        Assert.Equal(1f, block.Object.Position.X);
    }

    [Fact]
    public void A_release_on_the_start_cell_starts_no_turn()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout("2");
        var lines = w.Board.Spawner.linesCreated;
        // Capture starts after the layout, so a fall logged during the set-up cannot fail the
        // test.
        using var log = Log.Capture();
        // A tenth of a column is too little to leave the start cell, so the release counts as no
        // move.
        w.Drag(0, 0, 0.1f);
        w.RunTurn();
        Assert.DoesNotContain("ON BLOCK FINISH FALL", log.Texts(LogLevel.Info));
        Assert.Equal(lines, w.Board.Spawner.linesCreated);
        Assert.Equal("##......", w.Row(0));
    }

    [Fact]
    public void A_drop_that_completes_a_row_clears_top_row_first_scores_fills_the_bottle_and_brings_one_line()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        // Row 0 is full from the start and row 1 lacks only column 7. The single from (3, 2) goes
        // 4 columns right and falls into that gap, so one drop clears both rows.
        w.Layout("4===4===", "4===3==.", "...1");
        var order = new List<int>();
        // Both blocks are looked up before the drop, because their cells no longer lead to them
        // once the rows are cleared.
        var rowOne = w.BlockAt(0, 1);
        var rowZero = w.BlockAt(0, 0);
        var lines = w.Board.Spawner.linesCreated;
        var scoreBefore = w.Board.Game.totalScore;
        w.Drag(3, 2, 4);
        // Steps frame by frame, for at most 600 frames or ten seconds, to note in which order the
        // rows go; RunTurn alone would show only the end state.
        for (var i = 0; i < 600 && (!rowOne.isDestroyed || !rowZero.isDestroyed); i++)
        {
            w.Step();
            if (rowOne.isDestroyed && !order.Contains(1)) order.Add(1);
            if (rowZero.isDestroyed && !order.Contains(0)) order.Add(0);
        }
        w.RunTurn();
        Assert.Equal(new[] { 1, 0 }, order);
        // Two rows of 8 cells make 16 cleared cells: 160 points, and 16 in the bottle, which the
        // default level makes with 200 and so does not finish here.
        Assert.Equal(160, w.Board.Game.totalScore - scoreBefore);
        var bottle = w.Scene.FindFirst<Bottle>()!;
        Assert.Equal(16, bottle.bottleUIElement!.blocksFilled);
        // Two rows cleared in one turn still bring a single line.
        Assert.Equal(lines + 1, w.Board.Spawner.linesCreated);
    }

    /// <summary>
    /// The signal depends on how high the stack reaches. A top in row 6, 7 or 8 gives "three",
    /// "two" or "one", and row 3 is still "safe"; a top in row 9 is the failing case, tested
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(6, "three")]
    [InlineData(7, "two")]
    [InlineData(8, "one")]
    [InlineData(3, "safe")]
    public void A_drop_that_completes_nothing_brings_one_line_and_signals_the_danger(int stackTop, string signal)
    {
        using var w = new BoardWorld();
        w.StartLevel();
        var rows = Enumerable.Range(0, stackTop + 1).Select(_ => "4").ToList();
        // Only row 0 holds a movable single, at column 7. Moved to column 6 it leaves the row
        // incomplete, so the turn ends in a rise without a clearing.
        rows[0] = "4===...1";
        w.Layout(rows.ToArray());
        var lines = w.Board.Spawner.linesCreated;
        // Drops the signals of the start and the layout, since the list must hold exactly one
        // entry for this turn.
        w.Signals.Clear();
        w.Drag(7, 0, -1);
        w.RunTurn();
        Assert.Equal(lines + 1, w.Board.Spawner.linesCreated);
        Assert.Equal(new[] { signal }, w.Signals);
    }

    [Fact]
    public void The_stack_in_row_nine_at_a_rise_fails_the_level_and_a_revive_clears_rows_six_to_nine()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout(StackToTheTop);
        var lines = w.Board.Spawner.linesCreated;
        LevelFinished? finished = null;
        // A local function gives AddListener and RemoveListener the same handler. The event is
        // static, so the finally block detaches it even when an assertion throws.
        void OnFinished(LevelFinished e) => finished = e;
        LevelFinished.AddListener(OnFinished);
        try
        {
            w.Drag(7, 0, -1);
            w.RunTurn();
            Assert.Contains("fail", w.Signals);
            // If the event never came, finished is null and the comparison fails as well.
            Assert.Equal(LevelResult.Failed, finished?.LevelResult);
            Assert.Equal(lines, w.Board.Spawner.linesCreated); // the refused rise brings no line
            Assert.True(w.Board.Game.boardLocked);

            new ReviveUsed().Invoke();
            w.RunTurn();
            for (var r = 6; r <= 9; r++) Assert.Equal("........", w.Row(r));
            Assert.False(w.Board.Game.boardLocked);
            Assert.True(w.Board.Game.reviveAlreadyUsed);

            // An unlocked flag alone does not prove that the board can be played, so one more drag
            // has to move the single back to column 7.
            var moved = w.BlockAt(6, 0);
            w.Drag(6, 0, 1);
            w.RunTurn();
            Assert.Equal(7f, moved.Ghosts[0].Object.Position.X);
        }
        finally { LevelFinished.RemoveListener(OnFinished); }
    }

    [Fact]
    public void A_revive_that_comes_while_the_failed_turn_still_plays_out_clears_the_top_rows_after_it()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout(StackToTheTop);
        // The revive is sent from inside the fail signal, while the turn that failed is still
        // running. The clearing must not get lost, and the turn must still come back to Idle.
        w.Board.Actions.m_OnLevelFail.AddListener(() => new ReviveUsed().Invoke());
        w.Drag(7, 0, -1);
        w.RunTurn();
        Assert.Contains("fail", w.Signals);
        for (var r = 6; r <= 9; r++) Assert.Equal("........", w.Row(r));
        Assert.False(w.Board.Game.boardLocked);
        Assert.Equal(BoardTurnPhase.Idle, w.Grid.Turn.Phase);
    }

    [Fact]
    public void A_lock_under_a_drag_puts_the_block_back_on_its_cells_and_its_release_starts_no_turn()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout("2=......");
        var block = w.BlockAt(0, 0);
        var lines = w.Board.Spawner.linesCreated;
        // The pointer stays down, so the lock falls in the middle of the drag with the ghosts
        // three columns away from the block's cells.
        w.Drag(0, 0, 3, release: false);
        Assert.Equal(3f, block.Ghosts[0].Object.Position.X);
        w.Board.Game.LockBoard(); // as the last bottle filling does
        w.Release();
        w.Run(1f);
        Assert.Equal(lines, w.Board.Spawner.linesCreated);
        Assert.Equal((0f, 0f), (block.Ghosts[0].Object.Position.X, block.Object.Position.X));
        Assert.Equal("##......", w.Row(0));
    }

    [Fact]
    public void Filling_every_bottle_completes_the_level_one_point_two_seconds_of_real_time_later()
    {
        // The only bottle takes 6 blocks, so the 8 cells of one cleared row are enough to fill it.
        var level = new LevelDefinition("two bottles", new[] { "Red" }, new[] { new BottleDefinition("Red", 6, new System.Numerics.Vector2(3.5f, 11.3f)) });
        using var w = new BoardWorld(level: level);
        w.StartLevel();
        w.Layout("4===3==.", "...1");
        // The -1 marks a signal that never came: filledAt then fails its own check, and a missing
        // completedAt makes the difference negative and out of range.
        double filledAt = -1, completedAt = -1;
        w.Board.Actions.m_OnBottleFilled.AddListener(() => filledAt = w.Scene.Time.RealTime);
        w.Board.Actions.m_OnLevelComplete.AddListener(() => completedAt = w.Scene.Time.RealTime);
        w.Drag(3, 1, 4);
        // Runs a fixed five seconds, enough for the turn and the delay of 1.2 seconds, because the
        // level ends with a locked board.
        w.Run(5f);
        Assert.True(filledAt > 0, "the bottle never filled");
        // The two extra frames allow for signals that are only raised on frame steps, about 0.033
        // seconds at 60 Hz.
        Assert.InRange(completedAt - filledAt, 1.2, 1.2 + 2 * BoardWorld.Frame);
        Assert.True(w.Board.Game.boardLocked);
    }

    [Fact]
    public void The_first_start_runs_the_tutorial_and_two_scripted_drops_complete_it()
    {
        using var w = new BoardWorld(tutorialDone: false);
        w.StartLevel();
        Assert.True(w.Grid.tutorial);
        // Single also checks that exactly one block is marked for the player at this step.
        var a = w.Grid.AllBlocks.Single(b => b.tutorialBlock);
        Assert.Equal((2f, 2f), (a.Object.Position.X, a.Object.Position.Y));

        var other = w.BlockAt(3, 2);
        // A drag of a block other than the marked one must leave it on column 3.
        w.Drag(3, 2, -1);
        w.RunTurn(0.2f);
        Assert.Equal(3f, other.Ghosts[0].Object.Position.X);

        w.Drag(2, 2, -2);
        w.RunTurn();
        Assert.Equal(2, w.Board.Tutorial.tutorialStepCount);
        var b = w.Grid.AllBlocks.Single(x => x.tutorialBlock);
        var bx = (int)b.Object.Position.X;
        var by = (int)b.Object.Position.Y;
        // The second scripted drop ends on column 7, so the distance is worked out from wherever
        // the marked block stands now.
        w.Drag(bx, by, 7 - bx);
        w.RunTurn();
        Assert.Equal(3, w.Board.Tutorial.tutorialStepCount);
        Assert.False(w.Grid.tutorial);
        Assert.Equal(1, Preferences.Store.GetInt("Tutorial"));
        Assert.DoesNotContain(w.Grid.AllBlocks, x => x.tutorialBlock);
        // The rise after the clearing that ended the tutorial already brings a random line, not the scripted one.
        var waiting = w.Grid.AllBlocks.Where(x => x.Row < 0).Select(x => $"{x.blockSize}@{x.Object.Position.X}");
        // Each waiting block reads as size@column, so the scripted line would be a 4 at column 0
        // and a 3 at column 4.
        Assert.NotEqual("4@0,3@4", string.Join(",", waiting));
    }

    [Fact]
    public void A_second_start_runs_random_lines()
    {
        using var w = new BoardWorld(tutorialDone: true);
        w.StartLevel();
        Assert.False(w.Grid.tutorial);
        Assert.DoesNotContain(w.Grid.AllBlocks, x => x.tutorialBlock);
        // The start creates the visible rows and one more line, which waits below the board.
        Assert.Equal(w.Board.Tuning.CurrentLineStartCount + 1, w.Board.Spawner.linesCreated);
        for (var r = 0; r < w.Board.Tuning.CurrentLineStartCount; r++) Assert.NotEqual("........", w.Row(r));
    }
}
