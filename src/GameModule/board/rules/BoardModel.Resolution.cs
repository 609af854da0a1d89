/// <summary>
/// What follows a move, a revive or a rise of the start-of-play fill, played to its end at once:
/// falls, the full-row test, clearing passes top row first, rises with new lines, the overflow
/// and the closing danger level. A script, when given, records each step for the scene.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>A revive clears the rows from the top down to this one.</summary>
    public const int ReviveLowestRow = 6;
    /// <summary>The lowest row the closing danger level looks at.</summary>
    public const int LowestDangerRow = 7;

    /// <summary>The player drops block <paramref name="id"/> towards <paramref name="column"/>: one whole turn.</summary>
    public TurnOutcome PlayMove(int id, int column, IBoardLines lines, BoardScript? script = null)
    {
        Land(id, column, script);
        FallAll(script);
        return Resolve(lines, rises: 0, default, script);
    }

    /// <summary>
    /// The revive: the rows from the top down to <see cref="ReviveLowestRow"/> are cleared, occupied
    /// cells only. No fall follows the pass and the rise after it is skipped; the blocks fall and
    /// the test runs as after any pass.
    /// </summary>
    public TurnOutcome PlayRevive(IBoardLines lines, BoardScript? script = null)
    {
        var outcome = default(TurnOutcome);
        if (count == 0) return outcome;
        for (var row = TopRow; row >= ReviveLowestRow; row--) outcome.Points += ClearRow(row, script);
        if (count == 0) return outcome;
        FallAll(script);
        return Resolve(lines, rises: 1, outcome, script);
    }

    /// <summary>One rise of the start-of-play fill and the fall after it; no test.</summary>
    public TurnOutcome PlayFillRise(IBoardLines lines, BoardScript? script = null)
    {
        if (count == 0) return default;
        return new TurnOutcome { Overflowed = !RiseAndFall(lines, 0, script) };
    }

    /// <summary>
    /// Tests and clears until a test finds nothing full after a rise of this turn. Every test
    /// that clears, and the first that does not, is followed by a rise and a fall.
    /// </summary>
    TurnOutcome Resolve(IBoardLines lines, int rises, TurnOutcome outcome, BoardScript? script)
    {
        var found = 0;
        while (true)
        {
            var full = 0;
            for (var row = TopRow; row >= 0; row--)
                if (IsLineFull(row)) full++;
            script?.Add(BoardStepKind.Scanned, count: full);
            if (full > 0)
            {
                for (var row = TopRow; row >= 0; row--)
                    if (IsLineFull(row)) outcome.Points += ClearRow(row, script);
                FallAll(script);
                found += full;
                rises++;
            }
            else if (rises < 1) rises++;
            else
            {
                script?.Add(BoardStepKind.Danger, row: DangerRow());
                return outcome;
            }
            if (count == 0) return outcome;
            if (!RiseAndFall(lines, found, script)) outcome.Overflowed = true;
        }
    }

    /// <summary>The highest row from the top down to <see cref="LowestDangerRow"/> with a block in it, or -1.</summary>
    public int DangerRow()
    {
        for (var row = TopRow; row >= LowestDangerRow; row--)
            if (IsBlockOnLine(row)) return row;
        return -1;
    }
}
