/// <summary>The player's board model and move choice, on boards laid out as text.</summary>
public class MoveStrategyTests
{
    /// <summary>Rows bottom first; a digit starts a block of that size, "=" continues it, "." is empty. The preview line sits at row -1.</summary>
    static BoardModel Board(string? preview, params string[] rows)
    {
        var blocks = new List<ModelBlock>();
        void Read(string row, int y)
        {
            for (var x = 0; x < row.Length; x++)
                if (row[x] is >= '1' and <= '4') blocks.Add(new ModelBlock(x, y, row[x] - '0'));
        }
        for (var r = 0; r < rows.Length; r++) Read(rows[r], r);
        if (preview is not null) Read(preview, -1);
        return new BoardModel(blocks);
    }

    static string Row(BoardModel m, int r)
    {
        var chars = new char[BoardModel.Width];
        for (var c = 0; c < chars.Length; c++) chars[c] = m.IsOccupied(c, r) ? '#' : '.';
        return new string(chars);
    }

    static bool Any(int block, int column) => true;

    [Fact]
    public void Blocks_fall_bottom_up_onto_what_is_below()
    {
        var m = Board(null, "1.......", "........", ".2=.....", "........", "4===....");
        m.FallAll();
        Assert.Equal("###.....", Row(m, 0));
        Assert.Equal("####....", Row(m, 1));
        Assert.Equal("........", Row(m, 2));
    }

    [Theory]
    [InlineData(0, 0, 4)] // the left 2-block slides until it meets the right one
    [InlineData(1, 2, 6)] // the right one is held by the left one and the edge
    public void Reach_is_the_free_run_of_the_row(int block, int min, int max)
    {
        var m = Board(null, "2=....2=");
        Assert.Equal((min, max), m.Reach(block));
    }

    [Fact]
    public void A_drop_that_fills_a_row_is_chosen()
    {
        // Columns 0..6 of row 0 are taken; the lone block in row 1 can fall into the gap at 7.
        var m = Board(null, "4===3==.", "1.......");
        var move = MoveStrategy.Choose(m, Any);
        Assert.Equal(new ModelBlock(0, 1, 1), m.Blocks[move!.Value.Block]);
        Assert.Equal(7, move.Value.Column);
    }

    [Fact]
    public void The_waiting_line_counts_when_it_completes_a_row()
    {
        // Nothing clears at once; after the rise the 2-block falls into the gap the rising line leaves.
        var m = Board("4===2=..", "2=......");
        var move = MoveStrategy.Choose(m, Any)!.Value;
        Assert.Equal(6, move.Column);
        var best = MoveStrategy.Score(m, move.Block, 6);
        Assert.True(best > MoveStrategy.Score(m, move.Block, 3), "filling the rising line's gap should beat a plain drop");
    }

    [Fact]
    public void A_drop_that_leaves_the_top_row_taken_overflows()
    {
        // Nine rows with a gap at column 7 and one block on top: only the gap saves the board.
        var rows = new string[10];
        for (var r = 0; r < 9; r++) rows[r] = "4===3==.";
        rows[9] = "1.......";
        var m = Board(null, rows);
        var top = m.Blocks.Count - 1;
        Assert.True(MoveStrategy.Score(m, top, 3) < -1000f);
        Assert.Equal(new PlannedMove(top, 7, MoveStrategy.Score(m, top, 7)), MoveStrategy.Choose(m, Any));
    }

    [Fact]
    public void The_filter_decides_which_drops_exist()
    {
        var m = Board(null, "4===3==.", "1.......");
        Assert.Null(MoveStrategy.Choose(m, (_, _) => false));
        Assert.Equal(3, MoveStrategy.Choose(m, (_, c) => c == 3)!.Value.Column);
    }
}
