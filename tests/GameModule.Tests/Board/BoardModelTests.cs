/*
 * Plays moves and revives on a BoardModel without a scene and compares the recorded BoardScript,
 * the outcome and the cells left with results worked out by hand. Boards are written as strings:
 * the waiting line first, null for none, then the rows from the bottom up, where a digit opens a
 * block of that size and = marks its further cells. ListedLines hands out the given lines and
 * notes what it was asked, so the draws can be checked too. The last test uses random boards
 * instead and compares a recorded turn with an unrecorded one.
 */
using CsCheck;

/// <summary>The board's rules alone, on boards laid out as text.</summary>
public class BoardModelTests
{
    /// <summary>
    /// Two blocks of 2 from column 0, so columns 0 to 3 are covered.
    /// </summary>
    static readonly BoardLine TwoTwo = new(0, new[] { 2, 2 });

    static string Kinds(BoardScript s) => string.Join(",", s.Steps.Select(x => x.Kind));

    [Fact]
    public void Blocks_fall_bottom_up_onto_what_is_below_and_a_move_lands_on_the_highest_obstacle()
    {
        // A 2-block over columns 3 and 4, the stack of column 3 reaching row 2 and of column 4 row 5: it lands in row 6.
        var m = BoardText.Model(null, "1..11...", "...11...", "...11...", "....1...", "....1...", "....1...", "........", "2=......");
        var script = new BoardScript();
        m.PlayMove(BoardText.IdAt(m, 0, 7), 3, new ListedLines(), script);
        // The id is looked up at column 3, row 6 after the move, so the check also fails if
        // another block, or none, stands there at the end of the turn.
        Assert.Equal(new BoardStep(BoardStepKind.Moved, BoardText.IdAt(m, 3, 6), 3, 6, 0, 0), script.Steps[0]);
        Assert.Equal("...##...", BoardText.Row(m, 6));
    }

    /// <summary>
    /// Each case gives the row, the block's column, the column it is pulled to, the lowest column
    /// it can reach and the column it ends in. In the first case the right block starts at 6, so a
    /// block of 2 gets no further than 6 - 2 = 4; against the edge a block of 3 stops at 8 - 3 = 5.
    /// </summary>
    [Theory]
    [InlineData("2=....2=", 0, 9, 0, 4)] // the left block slides until it meets the right one
    [InlineData("2=....2=", 6, -5, 2, 2)] // the right one is held by the left one
    [InlineData("1.1.....", 0, 4, 0, 1)] // a jump past the block at 2 stops before it
    [InlineData("1.1.....", 2, 7, 1, 7)]
    [InlineData("1.1.....", 2, -3, 1, 1)]
    [InlineData("3==.....", 0, 9, 0, 5)] // the edge stops it like a block
    public void A_drag_reaches_the_free_run_of_its_row_however_far_the_pointer_goes(string row, int column, int towards, int min, int expected)
    {
        var m = BoardText.Model(null, row);
        var id = BoardText.IdAt(m, column, 0);
        Assert.Equal(min, m.Reach(id).Min);
        Assert.Equal(expected, m.DragTo(id, towards));
    }

    [Fact]
    public void A_drop_that_completes_two_rows_clears_the_top_one_first_then_rises_and_tests_again()
    {
        // Row 0 is full from the start, and row 1 lacks only column 7, which the single block from
        // row 2 fills. One scan therefore finds both rows.
        var m = BoardText.Model("2=2=", "4===4===", "4===3==.", "...1");
        var lines = new ListedLines(TwoTwo);
        var script = new BoardScript();
        var outcome = m.PlayMove(BoardText.IdAt(m, 3, 2), 7, lines, script);
        // After the clear the blocks fall and the line rises without a scan in between. The scan
        // after the rise finds no full row, and the danger step ends the turn.
        Assert.Equal("Moved,Fell,Scanned,Cleared,Cleared,Fell,Rose,Fell,Scanned,Danger", Kinds(script));
        var cleared = script.Steps.Where(s => s.Kind == BoardStepKind.Cleared).ToList();
        Assert.Equal(new[] { 1, 0 }, cleared.Select(s => s.Row));
        Assert.Equal(new[] { 4, 3, 1 }, Enumerable.Range(0, cleared[0].Count).Select(i => script.BlockOf(cleared[0], i).Size));
        // Two rows of 8 cells at 10 points a cell.
        Assert.Equal(160, outcome.Points);
        Assert.Equal(160, script.Points);
        Assert.Equal(new[] { 2 }, lines.Asked); // the rise after the pass knows two rows were found
        Assert.Equal("####....", BoardText.Row(m, 0)); // the waiting line entered
        // The two blocks of TwoTwo, drawn as the next waiting line.
        Assert.Equal(2, Enumerable.Range(0, m.Count).Count(i => m[i].Row == BoardModel.WaitingRow));
    }

    [Theory]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(8, 9)]
    [InlineData(3, -1)]
    public void A_drop_that_completes_nothing_rises_once_and_ends_with_the_danger_level(int stackTop, int dangerRow)
    {
        var rows = Enumerable.Range(0, stackTop + 1).Select(_ => "4").ToArray();
        // Moving the single block from column 7 to 6 leaves the row open, so the turn has just one
        // rise. The waiting blocks enter under the stack and hold it up: a top at row 6 ends at 7,
        // which is reported, while 3 ends at 4, which gives -1 for no danger.
        rows[0] = "4===...1";
        var m = BoardText.Model("2=2=", rows);
        var script = new BoardScript();
        m.PlayMove(BoardText.IdAt(m, 7, 0), 6, new ListedLines(TwoTwo), script);
        Assert.Equal("Moved,Fell,Scanned,Rose,Fell,Scanned,Danger", Kinds(script));
        Assert.Equal(dangerRow, script.Steps[^1].Row);
    }

    [Fact]
    public void A_rise_into_a_used_top_row_overflows_draws_no_line_and_the_turn_still_ends()
    {
        // Ten rows fill the left columns up to row 9, the top one, so nothing can be lifted any
        // more.
        var rows = Enumerable.Range(0, 10).Select(_ => "4").ToArray();
        rows[0] = "4===...1";
        var m = BoardText.Model(null, rows);
        var lines = new ListedLines(TwoTwo);
        var script = new BoardScript();
        var outcome = m.PlayMove(BoardText.IdAt(m, 7, 0), 6, lines, script);
        Assert.True(outcome.Overflowed);
        // The next line is asked for only after a real rise; asking here would use up a draw that
        // the scene does not make.
        Assert.Empty(lines.Asked);
        Assert.Equal("Moved,Fell,Scanned,Overflowed,Fell,Scanned,Danger", Kinds(script));
    }

    [Fact]
    public void A_revive_clears_the_occupied_cells_of_rows_six_to_nine_skips_the_rise_and_lets_the_rest_fall()
    {
        var rows = Enumerable.Range(0, 10).Select(_ => "1.......").ToArray();
        // With row 5 empty, the blocks left in rows 0 to 4 have nothing above them and already
        // rest on each other.
        rows[5] = "........";
        rows[6] = "..2=....";
        var m = BoardText.Model("2=", rows);
        var script = new BoardScript();
        var outcome = m.PlayRevive(new ListedLines(TwoTwo), script);
        Assert.Equal("Cleared,Cleared,Cleared,Cleared,Fell,Scanned,Danger", Kinds(script));
        Assert.Equal(new[] { 9, 8, 7, 6 }, script.Steps.Take(4).Select(s => s.Row));
        // Rows 9, 8 and 7 hold one cell each, 30 points together, and the block of 2 in row 6 pays
        // 20.
        Assert.Equal(30 + 20, outcome.Points);
        for (var r = 5; r < 10; r++) Assert.Equal("........", BoardText.Row(m, r));
        // The fall is recorded even though no block moves, so its step must have a count of 0.
        Assert.Empty(script.Steps.Where(s => s.Kind == BoardStepKind.Fell).SelectMany(s => Enumerable.Range(0, s.Count)));
    }

    [Fact]
    public void A_copy_plays_on_without_touching_the_board_it_came_from()
    {
        var m = BoardText.Model("2=2=", "4===3==.", "...1");
        var copy = m.Copy();
        // On the copy this move completes row 0 and clears it, so any storage shared with the
        // first board would show up there.
        copy.PlayMove(BoardText.IdAt(copy, 3, 1), 7, NoLines.Instance);
        Assert.Equal("#######.", BoardText.Row(m, 0));
        Assert.Equal("...#....", BoardText.Row(m, 1));
        Assert.NotEqual(BoardText.Row(m, 0), BoardText.Row(copy, 0));
    }

    /// <summary>A row as a run of picks: 1 to 4 a block of that size where it fits, anything else an empty cell.</summary>
    static readonly Gen<int[]> Row = Gen.Int[0, 6].Array[8];

    [Fact]
    public void A_turn_a_planner_plays_unrecorded_ends_where_the_recorded_turn_ends()
    {
        var boards = from rows in Row.Array[0, 10] from waiting in Gen.Bool select (rows, waiting);
        boards.Sample(c =>
        {
            var m = new BoardModel();
            if (c.waiting) m.Add(0, BoardModel.WaitingRow, 3);
            // A pick that does not fit is skipped together with the rest of its row: a 4 at x = 6
            // would end at 10, past the width of 8, so no block is added and x leaves the loop.
            foreach (var (row, y) in c.rows.Select((r, y) => (r, y)))
                for (var x = 0; x < BoardModel.Width; x += row[x] is >= 1 and <= 4 ? row[x] : 1)
                    if (row[x] is >= 1 and <= 4 && x + row[x] <= BoardModel.Width) m.Add(x, y, row[x]);
            for (var i = 0; i < m.Count; i++)
            {
                if (m[i].Row < 0) continue;
                var (min, max) = m.Reach(m[i].Id);
                // Tries each column the block can reach, from the lowest to the highest.
                for (var column = min; column <= max; column++)
                {
                    // Each trial gets two fresh copies, so m stays as it was drawn while the loops
                    // walk over its blocks.
                    var (recorded, unrecorded) = (m.Copy(), m.Copy());
                    var a = recorded.PlayMove(m[i].Id, column, NoLines.Instance, new BoardScript());
                    var b = unrecorded.PlayMove(m[i].Id, column, NoLines.Instance);
                    Assert.Equal(a, b);
                    // Compares the blocks index by index, so their order in the model has to agree
                    // as well as their places.
                    Assert.Equal(Enumerable.Range(0, recorded.Count).Select(k => recorded[k]), Enumerable.Range(0, unrecorded.Count).Select(k => unrecorded[k]));
                }
            }
        }, iter: 300);
    }
}
