using System.Numerics;
using CsCheck;
using Engine;

/// <summary>
/// The scene and the rules agree: on random boards, drags of every kind (short, past a block,
/// off the board, one-frame flicks, taps, presses on the waiting line) played through the real
/// scene with the pointer, and the revive after a failure, end in the same grid, the same cleared
/// blocks in the same order and the same score as the rules alone on the same board.
/// </summary>
public class BoardAgreementTests
{
    /// <summary>One random line's draws: pattern, cell count, start column.</summary>
    public readonly record struct LineDraw(int Pattern, int Cells, int Column);

    public readonly record struct Gesture(int Pick, int Offset, bool Flick);

    public sealed record Case(int[][] Rows, LineDraw Waiting, LineDraw[] Lines, Gesture[] Gestures)
    {
        public override string ToString() =>
            $"rows (bottom first) {string.Join(" | ", Rows.Select(r => string.Concat(r)))}; waiting {Waiting}; lines {string.Join(", ", Lines)}; gestures {string.Join(", ", Gestures)}";
    }

    static readonly Gen<LineDraw> Line =
        from pattern in Gen.Int[1, 5]
        from cells in Gen.Int[4, 7]
        from column in Gen.Int[0, 8 - cells]
        select new LineDraw(pattern, cells, column);

    /// <summary>A row as a run of picks: 1 to 4 a block of that size where it fits, anything else an empty cell.</summary>
    static readonly Gen<int[]> Row = Gen.Int[0, 6].Array[8];

    static readonly Gen<Case> Cases =
        from height in Gen.Int[0, 10]
        from rows in Row.Array[height]
        from waiting in Line
        from lines in Line.Array[0, 6]
        from gestures in Gen.Select(Gen.Int[0, 99], Gen.Int[-9, 9], Gen.Bool, (p, o, f) => new Gesture(p, o, f)).Array[1, 3]
        select new Case(rows, waiting, lines, gestures);

    [Fact]
    public void The_scene_played_by_the_pointer_and_the_rules_alone_end_every_turn_alike()
    {
        var level = new LevelDefinition("agreement", new[] { "Red" }, new[] { new BottleDefinition("Red", 1_000_000, new Vector2(3.5f, 11.3f)) });
        using var w = new BoardWorld(level: level);
        w.StartLevel();
        w.Grid.currentLineStartCount = 0; // the last line of the fill draws differently; the fill is over
        Cases.Sample(c => Play(w, c), iter: 500, threads: 1);
    }

    static void Play(BoardWorld w, Case c)
    {
        w.Board.Game.UnlockBoard();
        w.Grid.ResetBoard();
        w.Step();
        foreach (var (row, y) in c.Rows.Select((r, y) => (r, y)))
            for (var x = 0; x < BoardModel.Width;)
            {
                var size = row[x];
                if (size is >= 1 and <= 4 && x + size <= BoardModel.Width) w.Place(size, x, y);
                x += size is >= 1 and <= 4 ? size : 1;
            }
        w.Board.Spawner.SpawnTutorialLine(new Vector3(c.Waiting.Column, c.Waiting.Cells, c.Waiting.Pattern));
        w.Step(2);

        var draws = new LineScript(c.Lines);
        w.Scene.Random = draws.ForScene();
        var lines = draws.ForRules();
        var cleared = new List<(int Column, int Row, int Size)>();
        void OnScore(ScoreAdded e)
        {
            if (e.Score == 0) return;
            var size = e.Score / BoardModel.PointsPerCell;
            cleared.Add((MathEx.RoundToInt(e.SourcePosition.X - (size - 1) * 0.5f), MathEx.RoundToInt(e.SourcePosition.Y), size));
        }
        ScoreAdded.AddListener(OnScore);
        try
        {
            foreach (var g in c.Gestures)
            {
                var model = Read(w, out var scene);
                // Mostly a block on the board; now and then any block, the waiting line's included.
                var onBoard = scene.Where(x => x.Row >= 0).ToList();
                var pool = g.Pick % 5 == 0 || onBoard.Count == 0 ? scene : onBoard;
                var b = model.Block(pool[g.Pick % pool.Count].Id);
                var expected = new List<(int Column, int Row, int Size)>();
                var points = 0;
                var overflowed = false;
                if (b.Row >= 0 && model.DragTo(b.Id, b.Column + g.Offset) != b.Column)
                {
                    var script = new BoardScript();
                    var outcome = model.PlayMove(b.Id, b.Column + g.Offset, lines, script);
                    expected = Cleared(script);
                    points = outcome.Points;
                    overflowed = outcome.Overflowed;
                }
                cleared.Clear();
                var score = w.Board.Game.totalScore;
                Perform(w, b, g);
                w.RunTurn(0.2f);
                Assert.Equal(expected, cleared);
                Assert.Equal(points, w.Board.Game.totalScore - score);
                Assert.Equal(Text(model), Text(Read(w, out _)));
                if (!overflowed) continue;
                // The level failed: the revive clears the top rows on both, and the turn it starts plays out.
                model = Read(w, out _);
                var revive = new BoardScript();
                var revived = model.PlayRevive(lines, revive);
                cleared.Clear();
                score = w.Board.Game.totalScore;
                new ReviveUsed().Invoke();
                w.RunTurn(0.2f);
                Assert.Equal(Cleared(revive), cleared);
                Assert.Equal(revived.Points, w.Board.Game.totalScore - score);
                Assert.Equal(Text(model), Text(Read(w, out _)));
                break;
            }
        }
        finally { ScoreAdded.RemoveListener(OnScore); }
    }

    /// <summary>Every cleared block of a script, in the order cleared.</summary>
    static List<(int Column, int Row, int Size)> Cleared(BoardScript script)
    {
        var cleared = new List<(int, int, int)>();
        foreach (var step in script.Steps.Where(s => s.Kind == BoardStepKind.Cleared))
            for (var i = 0; i < step.Count; i++) cleared.Add((script.BlockOf(step, i).Column, step.Row, script.BlockOf(step, i).Size));
        return cleared;
    }

    /// <summary>Presses the block's first cell and moves the pointer by the offset in one frame or a quarter cell a frame, then lets go.</summary>
    static void Perform(BoardWorld w, BoardBlock b, Gesture g)
    {
        var from = w.ScreenOf(b.Column, b.Row);
        var to = w.ScreenOf(b.Column + g.Offset, b.Row);
        w.Host.Pointer.Press(from);
        w.Step();
        var steps = g.Flick ? 1 : Math.Max(2, Math.Abs(g.Offset) * 4);
        for (var i = 1; i <= steps; i++)
        {
            w.Host.Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            w.Step();
        }
        w.Release();
    }

    /// <summary>The scene's board as the player sees it, where each block's ghosts and body stand, as a board of the rules.</summary>
    static BoardModel Read(BoardWorld w, out List<(int Id, int Row)> blocks)
    {
        var model = new BoardModel();
        blocks = new List<(int, int)>();
        foreach (var block in w.Grid.AllBlocks)
        {
            if (block.isDestroyed || block.Ghosts.Count == 0) continue;
            var first = block.Ghosts[0];
            Assert.Equal((first.Column, first.Row), (MathEx.RoundToInt(block.Object.Position.X), MathEx.RoundToInt(block.Object.Position.Y)));
            blocks.Add((model.Add(first.Column, first.Row, block.Ghosts.Count), first.Row));
        }
        return model;
    }

    static string Text(BoardModel m)
    {
        var rows = Enumerable.Range(BoardModel.WaitingRow, BoardModel.Height + 1).Reverse()
            .Select(r => new string(Enumerable.Range(0, BoardModel.Width).Select(x => Cell(m, x, r)).ToArray()));
        return string.Join("\n", rows);
    }

    static char Cell(BoardModel m, int x, int r)
    {
        for (var i = 0; i < m.Count; i++)
            if (m[i].Row == r && x >= m[i].Column && x < m[i].Column + m[i].Size) return x == m[i].Column ? (char)('0' + m[i].Size) : '=';
        return '.';
    }

    /// <summary>
    /// The lines of the rises, the same for both: the scene's spawner draws pattern, cells and
    /// column from the shared generator, the rules take whole lines. Once they run out, every
    /// draw is its lowest value.
    /// </summary>
    sealed class LineScript(LineDraw[] lines)
    {
        public Random ForScene() => new Draws(lines.SelectMany(l => new[] { l.Pattern, l.Cells, l.Column }).ToArray());

        public IBoardLines ForRules() => new Lines(lines);

        sealed class Draws(int[] values) : Random(1)
        {
            int next;

            public override int Next(int minValue, int maxValue) =>
                next < values.Length ? Math.Clamp(values[next++], minValue, maxValue - 1) : minValue;
        }

        sealed class Lines(LineDraw[] lines) : IBoardLines
        {
            int next;

            public BoardLine Next(int fullRowsFound)
            {
                var l = next < lines.Length ? lines[next++] : new LineDraw(1, 4, 0);
                return new BoardLine(l.Column, LinePatterns.RandomLine(l.Cells, l.Pattern));
            }
        }
    }
}
