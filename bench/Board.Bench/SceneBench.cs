using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Hosting;

/// <summary>
/// Turns through the real board scene on the headless host: real blocks dragged one cell with the
/// pointer, every frame through the host's frame loop, one fixed step a frame as the window runs
/// at 60 Hz. A turn's own logic is its wall time less what as many idle steps on the same board cost.
/// A revive is the player's own action, not a turn: it is timed apart.
/// </summary>
sealed class SceneBench : IDisposable
{
    const int IdleStepsPerTurn = 30;
    const int DragSteps = 4;

    readonly HeadlessHost host = new(new HeadlessHostOptions { Seed = 1 });
    readonly Stopwatch turnWatch = new();
    readonly Stopwatch idleWatch = new();
    readonly Stopwatch reviveWatch = new();
    readonly Random moves = new(2);
    readonly BoardScene board;

    public SceneBench()
    {
        host.Store.SetInt(GameManager.TutorialKey, 1);
        var scene = host.Scene;
        board = BoardSceneBuilder.Build(scene, BoardTuning.Load(Path.Combine(AppContext.BaseDirectory, "content", BoardTuning.FileName)));
        var level = new LevelDefinition("bench", new[] { "Red", "Blue", "Green" }, new[]
        {
            new BottleDefinition("Red", 100000, new Vector2(2f, 11.3f)),
            new BottleDefinition("Blue", 100000, new Vector2(3.5f, 11.3f)),
            new BottleDefinition("Green", 100000, new Vector2(5f, 11.3f)),
        });
        scene.Create(LevelContentBuilder.TemplateFor(level, board));
        host.Step();
        new LevelStartRequested(0).Invoke();
        board.Actions.m_OnTapToPlay.Invoke();
        host.RunSeconds(3f);
        Settle(turnWatch);
        TurnSteps = 0;
        TurnBytes = 0;
        turnWatch.Reset();
        idleWatch.Reset();
    }

    public int TurnsPlayed { get; private set; }
    public int TurnSteps { get; private set; }
    public int Revives { get; private set; }
    /// <summary>Bytes the turns' steps allocated: unlike their time, the same on a busy machine.</summary>
    public long TurnBytes { get; private set; }
    public double TurnMs => turnWatch.Elapsed.TotalMilliseconds;
    public double TurnMsPerTurn => TurnMs / TurnsPlayed;
    public double IdleMsPerStep => idleWatch.Elapsed.TotalMilliseconds / (TurnsPlayed * IdleStepsPerTurn);
    public double LogicMsPerTurn => (TurnMs - TurnSteps * IdleMsPerStep) / TurnsPlayed;
    public double MsPerRevive => Revives == 0 ? 0 : reviveWatch.Elapsed.TotalMilliseconds / Revives;

    // The level controller is one per process: the next board needs this one gone.
    public void Dispose() => host.Dispose();

    public void Play(int turns)
    {
        while (TurnsPlayed < turns)
        {
            if (board.Game.boardLocked)
            {
                new ReviveUsed().Invoke();
                board.Game.reviveAlreadyUsed = false;
                Revives++;
                Settle(reviveWatch);
                continue;
            }
            if (PickDrop() is not var (from, to)) continue;
            host.Pointer.Press(from);
            Step(turnWatch);
            for (var i = 1; i <= DragSteps; i++)
            {
                host.Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)DragSteps));
                Step(turnWatch);
            }
            host.Pointer.Release();
            Step(turnWatch);
            Settle(turnWatch);
            TurnsPlayed++;
            for (var i = 0; i < IdleStepsPerTurn; i++) Step(idleWatch);
        }
    }

    /// <summary>A block on the board with a free cell beside it, pressed at its first cell and dragged one cell that way.</summary>
    (Vector2 From, Vector2 To)? PickDrop()
    {
        var model = board.Grid.CopyModel();
        var b = model[moves.Next(model.Count)];
        if (b.Row < 0) return null;
        var (min, max) = model.Reach(b.Id);
        var step = moves.Next(2) == 0 ? -1 : 1;
        if (b.Column + step < min || b.Column + step > max) step = -step;
        if (b.Column + step < min || b.Column + step > max) return null;
        return (Screen(new Vector3(b.Column, b.Row, 0f)), Screen(new Vector3(b.Column + step, b.Row, 0f)));
    }

    void Settle(Stopwatch watch)
    {
        Step(watch);
        Step(watch);
        for (var t = 0f; t < 30f && board.Grid.isBusy; t += host.FrameStep) Step(watch);
    }

    void Step(Stopwatch watch)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.Step();
        watch.Stop();
        if (watch != turnWatch) return;
        TurnSteps++;
        TurnBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    Vector2 Screen(Vector3 world)
    {
        var s = board.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
