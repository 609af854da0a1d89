/// <summary>The built-in player's move choice, on boards of the rules laid out as text.</summary>
public class MoveStrategyTests
{
    static BoardModel Board(string? waiting, params string[] rows) => BoardText.Model(waiting, rows);

    static bool Any(int block, int column) => true;

    [Fact]
    public void A_drop_that_fills_a_row_is_chosen()
    {
        // Columns 0..6 of row 0 are taken; the lone block in row 1 can fall into the gap at 7.
        var m = Board(null, "4===3==.", "1.......");
        var move = MoveStrategy.Choose(m, Any);
        Assert.Equal(BoardText.IdAt(m, 0, 1), move!.Value.Block);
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
        var top = BoardText.IdAt(m, 0, 9);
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
