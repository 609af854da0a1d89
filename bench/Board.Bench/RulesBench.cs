using System.Diagnostics;

/// <summary>Turns on the board model alone, from a crowded start board, with random lines and random drops.</summary>
sealed class RulesBench
{
    const int FillRises = 6;

    readonly Random random;
    readonly Lines lines;
    readonly BoardModel start;
    BoardModel board;

    public RulesBench(int seed)
    {
        random = new Random(seed);
        lines = new Lines(random);
        start = new BoardModel();
        var first = lines.Next(0);
        var column = first.Column;
        foreach (var size in first.Sizes!)
        {
            start.Add(column, BoardModel.WaitingRow, size);
            column += size;
        }
        for (var i = 0; i < FillRises; i++) start.PlayFillRise(lines);
        board = start.Copy();
    }

    public int TurnsPlayed { get; private set; }
    public int Resets { get; private set; }
    public int ClearedRows { get; private set; }

    /// <summary>Plays turns recorded for the scene; returns microseconds a turn.</summary>
    public double Turns(int turns)
    {
        var watch = new Stopwatch();
        for (var t = 0; t < turns; t++)
        {
            if (PickDrop() is not var (id, column))
            {
                Reset();
                continue;
            }
            watch.Start();
            var script = new BoardScript();
            var outcome = board.PlayMove(id, column, lines, script);
            watch.Stop();
            TurnsPlayed++;
            ClearedRows += script.Steps.Count(s => s.Kind == BoardStepKind.Cleared);
            if (outcome.Overflowed) Reset();
        }
        return watch.Elapsed.TotalMilliseconds * 1000 / TurnsPlayed;
    }

    /// <summary>The built-in player's choice on the boards of play; returns milliseconds a choice.</summary>
    public double Plans(int choices)
    {
        var watch = new Stopwatch();
        for (var c = 0; c < choices; c++)
        {
            watch.Start();
            var move = MoveStrategy.Choose(board, static (_, _) => true);
            watch.Stop();
            if (move is not { } m || board.PlayMove(m.Block, m.Column, lines).Overflowed) Reset();
        }
        return watch.Elapsed.TotalMilliseconds / choices;
    }

    void Reset()
    {
        board = start.Copy();
        Resets++;
    }

    (int Id, int Column)? PickDrop()
    {
        for (var tries = 0; tries < 20; tries++)
        {
            var b = board[random.Next(board.Count)];
            if (b.Row < 0) continue;
            var (min, max) = board.Reach(b.Id);
            if (min == max) continue;
            var column = random.Next(min, max);
            return (b.Id, column >= b.Column ? column + 1 : column);
        }
        return null;
    }

    sealed class Lines(Random random) : IBoardLines
    {
        public BoardLine Next(int fullRowsFound) => LinePatterns.Draw(random, lastOfFill: false);
    }
}
