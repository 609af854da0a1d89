/// <summary>How the built-in player picks its drop: the full player's <see cref="MoveStrategy"/>, or a <see cref="CasualStrategy"/>.</summary>
public interface IMoveChoice
{
    /// <summary>The move to make, or none when no block may move anywhere.</summary>
    /// <param name="allowed">Whether the block of this id may be dropped at column c.</param>
    PlannedMove? Choose(BoardModel board, Func<int, int, bool> allowed);
}

/// <summary>The full player: every drop played forward, the best taken.</summary>
public sealed class FullPlayer : IMoveChoice
{
    public static readonly FullPlayer Instance = new();

    public PlannedMove? Choose(BoardModel board, Func<int, int, bool> allowed) => MoveStrategy.Choose(board, allowed);
}
