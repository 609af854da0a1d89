/// <summary>What a resolution did, in order, for the scene to play back with the board's timings.</summary>
public sealed class BoardScript
{
    /// <summary>
    /// Room for a busy turn, which names each block of a full board a few times (a rise, a clear,
    /// the falls after it): a script kept for every turn, made with it, grows nothing in play.
    /// </summary>
    public const int BusyTurn = 4 * BoardModel.Width * BoardModel.Height;

    readonly List<BoardStep> steps;
    readonly List<BoardBlock> blocks;

    public BoardScript(int room = 0)
    {
        steps = new(room);
        blocks = new(room);
    }

    public IReadOnlyList<BoardStep> Steps => steps;

    /// <summary>The blocks the steps name, each step's run after the one before.</summary>
    public IReadOnlyList<BoardBlock> Blocks => blocks;

    public BoardBlock BlockOf(BoardStep step, int i) => blocks[step.Start + i];

    /// <summary>Points of every cleared block, in the order they were cleared.</summary>
    public int Points
    {
        get
        {
            var points = 0;
            foreach (var step in steps)
                if (step.Kind == BoardStepKind.Cleared)
                    for (var i = 0; i < step.Count; i++) points += BoardModel.ScoreFor(BlockOf(step, i).Size);
            return points;
        }
    }

    /// <summary>Empties the script for the next resolution, keeping its room.</summary>
    public void Clear()
    {
        steps.Clear();
        blocks.Clear();
    }

    internal void Add(BoardStepKind kind, int block = 0, int column = 0, int row = 0, int count = 0) => steps.Add(new BoardStep(kind, block, column, row, blocks.Count, count));

    /// <summary>Names one more block of the last step.</summary>
    internal void AddBlock(BoardBlock block)
    {
        blocks.Add(block);
        var last = steps[^1];
        steps[^1] = last with { Count = last.Count + 1 };
    }
}
