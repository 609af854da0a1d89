/// <summary>
/// A casual player's choice of move, for the balance tool: it takes in only a few of the moves,
/// in no set order, notices a clear only some of the time, does not think past its own drop, and
/// plays the first move that looks fine. <see cref="Strength"/> 1 is the full player.
/// </summary>
public sealed class CasualStrategy(float strength, Random random) : IMoveChoice
{
    /// <summary>How many moves a look takes in at strength 0 and at strength 1.</summary>
    const int FewestLooks = 2;
    const int MostLooks = 12;
    /// <summary>The chance of noticing that a drop clears a row, at strength 0 and at strength 1.</summary>
    const float LeastNotice = 0.3f;
    const float MostNotice = 0.95f;

    readonly BoardModel scratch = new();

    public float Strength { get; } = Math.Clamp(strength, 0f, 1f);

    public PlannedMove? Choose(BoardModel board, Func<int, int, bool> allowed)
    {
        if (Strength >= 1f) return MoveStrategy.Choose(board, allowed);
        var moves = Moves(board, allowed);
        if (moves.Count == 0) return null;
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(moves));
        var looks = Math.Min(moves.Count, FewestLooks + (int)MathF.Round(Strength * (MostLooks - FewestLooks)));
        var notice = LeastNotice + Strength * (MostNotice - LeastNotice);
        PlannedMove? plausible = null;
        for (var i = 0; i < looks; i++)
        {
            var (id, column) = moves[i];
            var after = MoveStrategy.Play(board, id, column, scratch, out var cleared);
            var noticed = random.NextSingle() < notice;
            if (cleared > 0 && noticed) return new PlannedMove(id, column, cleared);
            // A drop that tops out the board is plain to see only when the player looks closely.
            if (after is null && noticed) continue;
            plausible ??= new PlannedMove(id, column, 0);
        }
        return plausible ?? new PlannedMove(moves[0].Id, moves[0].Column, 0);
    }

    static List<(int Id, int Column)> Moves(BoardModel board, Func<int, int, bool> allowed)
    {
        var moves = new List<(int, int)>();
        for (var i = 0; i < board.Count; i++)
        {
            var block = board[i];
            if (block.Row < 0) continue;
            var (min, max) = board.Reach(block.Id);
            for (var column = min; column <= max; column++)
                if (column != block.Column && allowed(block.Id, column)) moves.Add((block.Id, column));
        }
        return moves;
    }
}
