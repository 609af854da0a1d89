using System.Numerics;
using Engine;
using Engine.Feedback;
using Engine.Hosting;
using Engine.Storage;
using Ostrin;

/// <summary>The real board scene on the headless host: a fixed 60 Hz clock, a scripted pointer, a memory store.</summary>
sealed class BoardWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly HeadlessHost Host;
    public readonly Scene Scene;
    public readonly BoardScene Board;
    public readonly List<string> Signals = new();

    public BoardWorld(bool tutorialDone = true, int seed = 7, LevelDefinition? level = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Seed = seed });
        EventBus.Reset();
        if (tutorialDone) Preferences.Store.SetInt("Tutorial", 1);
        Scene = Host.Scene;
        Board = BoardSceneBuilder.Build(Scene);
        Level = level ?? new LevelDefinition("test", new[] { "Red" }, new[] { new BottleDefinition("Red", 200, new Vector2(3.5f, 11.3f)) });
        Scene.Create(LevelContentBuilder.TemplateFor(Level, Board));
        Watch(Board.Actions);
        Step();
    }

    public LevelDefinition Level { get; }
    public GridManager Grid => Board.Grid;

    void Watch(GameActions a)
    {
        void On(Signal s, string name) => s.AddListener(() => Signals.Add(name));
        On(a.m_OnLevelFail, "fail");
        On(a.m_OnOneStepToFail, "one");
        On(a.m_OnTwoStepToFail, "two");
        On(a.m_OnThreeStepToFail, "three");
        On(a.m_OnSafeWayToFail, "safe");
        On(a.m_OnBottleFilled, "bottle");
        On(a.m_OnLevelComplete, "complete");
        On(a.m_OnTutorialComplete, "tutorial");
    }

    public void Step(int frames = 1)
    {
        Host.RunFrames(frames);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the board is free again (or a cap passes), then a little longer for bubbles.</summary>
    public void RunTurn(float settle = 1f)
    {
        Step(2);
        for (var i = 0; i < 60 * 30 && Grid.isBusy; i++) Step();
        Assert.False(Grid.isBusy, "the board stayed busy");
        Run(settle);
    }

    /// <summary>Starts the level as the play button does and waits for the fill to end.</summary>
    public void StartLevel(int index = 0)
    {
        new LevelStartRequested(index).Invoke();
        Board.Actions.m_OnTapToPlay.Invoke();
        Run(0.35f * (Board.Tuning.CurrentLineStartCount + 2));
        RunTurn(0.1f);
    }

    /// <summary>
    /// Empties the board and lays out rows from text, bottom row first: a digit starts a block of
    /// that size at its column; "=" marks the cells it covers, "." an empty cell.
    /// </summary>
    public void Layout(params string[] rows)
    {
        Grid.ResetBoard();
        Step();
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            for (var x = 0; x < row.Length; x++)
            {
                if (row[x] is < '1' or > '4') continue;
                var size = row[x] - '0';
                Place(size, x, r);
                x += size - 1;
            }
        }
        Board.Spawner.SpawnTutorialLine(new Vector3(0, 4, 4)); // a quiet preview line: 2, 2
        Step(2);
    }

    public TetrisBlockMovement Place(int size, int column, int row)
    {
        // As the game's lines do: a reset sends every block to the pool, and a test placing hundreds of boards must not grow it.
        var block = Grid.spawnManager.CreateBlock(size, new Vector3(column, row, 0));
        Grid.AddBlock(block);
        return block;
    }

    public TetrisBlockMovement BlockAt(int column, int row) =>
        Grid.Grid[column, row]?.ghostOwner ?? throw new InvalidOperationException($"no block at ({column}, {row})");

    public Vector2 ScreenOf(float x, float y)
    {
        var s = Board.Camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses a cell, drags in small steps by the given number of columns, optionally releases.</summary>
    public void Drag(int column, int row, float columns, bool release = true)
    {
        var from = ScreenOf(column, row);
        Host.Pointer.Press(from);
        Step();
        var to = ScreenOf(column + columns, row);
        var steps = Math.Max(2, (int)(MathF.Abs(columns) * 4));
        for (var i = 1; i <= steps; i++)
        {
            Host.Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        if (release) Release();
    }

    /// <summary>Moves the held pointer on by some columns, a quarter cell per frame.</summary>
    public void MoveBy(float columns)
    {
        var from = Host.Pointer.Position;
        var cell = ScreenOf(1, 0).X - ScreenOf(0, 0).X;
        var steps = Math.Max(2, (int)(MathF.Abs(columns) * 4));
        for (var i = 1; i <= steps; i++)
        {
            Host.Pointer.MoveTo(from + new Vector2(cell * columns * i / steps, 0f));
            Step();
        }
    }

    public void Release()
    {
        Host.Pointer.Release();
        Step();
    }

    public string Row(int r)
    {
        var chars = new char[GridManager.width];
        for (var x = 0; x < chars.Length; x++) chars[x] = Grid.Grid[x, r] is null ? '.' : '#';
        return new string(chars);
    }

    /// <summary>Counts the plays of a feedback player from now on.</summary>
    public static Func<int> CountPlays(FeedbackPlayer player)
    {
        var plays = 0;
        player.Add(new CallbackEffect { Action = () => plays++ });
        return () => plays;
    }

    public void Dispose() => Host.Dispose();
}
