/// <summary>The balance tool's casual player, on boards of the rules laid out as text.</summary>
public class CasualStrategyTests
{
    static BoardModel Board(params string[] rows) => BoardText.Model(null, rows);

    // Columns 0..6 of row 0 are taken; only the lone block's drop at 7 clears the row.
    static readonly string[] OneClear = ["4===3==.", "1......."];

    /// <summary>
    /// Counts the tries in which the player drops the lone block into column 7, the one move that
    /// clears the row. The generator is shared by all tries, so the choices can differ, and its
    /// fixed seed makes the count repeatable.
    /// </summary>
    static int ClearsChosen(float strength, int tries)
    {
        var random = new Random(5);
        var m = Board(OneClear);
        var clears = 0;
        for (var i = 0; i < tries; i++)
            if (new CasualStrategy(strength, random).Choose(m, (_, _) => true) is { Column: 7 } move && move.Block == BoardText.IdAt(m, 0, 1)) clears++;
        return clears;
    }

    [Fact]
    public void At_full_strength_it_is_the_full_player()
    {
        var m = Board(OneClear);
        // Plans compare by value, so block, column and score must all match.
        Assert.Equal(MoveStrategy.Choose(m, (_, _) => true), new CasualStrategy(1f, new Random(1)).Choose(m, (_, _) => true));
    }

    [Fact]
    public void A_weaker_player_misses_more_clears()
    {
        var weak = ClearsChosen(0f, 400);
        var fair = ClearsChosen(0.5f, 400);
        // Even at strength 0 the clear is found at least once, and at 0.5 it is found more often
        // but missed at least once in 400.
        Assert.InRange(weak, 1, fair - 1);
        Assert.InRange(fair, 1, 399);
    }

    [Fact]
    public void It_only_makes_moves_the_filter_allows_and_none_when_none_is_allowed()
    {
        var m = Board(OneClear);
        var casual = new CasualStrategy(0.3f, new Random(2));
        // The choice is random, so it is repeated 50 times to give a disallowed column the chance
        // to show up.
        for (var i = 0; i < 50; i++) Assert.Equal(3, casual.Choose(m, (_, c) => c == 3)!.Value.Column);
        Assert.Null(casual.Choose(m, (_, _) => false));
    }
}
