using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Storage;

// Plays turns on a crowded board through the real scene and measures the turn logic: the wall
// time spent inside frames, not the simulated waits for tweens. Also times one full-row scan.
const int Turns = 200;
const float Frame = 1f / 60f;

Log.SetSink((level, text) => { if (level != LogLevel.Info) Console.Error.WriteLine(text); });
Preferences.Store = new MemoryPreferenceStore();
Preferences.Store.SetInt("Tutorial", 1);
var scene = new Scene { Random = new Random(1) };
var board = BoardSceneBuilder.Build(scene, BoardTuning.Load(Path.Combine(AppContext.BaseDirectory, "content", BoardTuning.FileName)));
var level = new LevelDefinition("bench", new[] { "Red", "Blue", "Green" }, new[]
{
    new BottleDefinition("Red", 100000, new Vector2(2f, 11.3f)),
    new BottleDefinition("Blue", 100000, new Vector2(3.5f, 11.3f)),
    new BottleDefinition("Green", 100000, new Vector2(5f, 11.3f)),
});
scene.Create(LevelContentBuilder.TemplateFor(level, board));
scene.Step(Frame);
new LevelStartRequested(0).Invoke();
board.Actions.m_OnTapToPlay.Invoke();
var grid = board.Grid;

var frames = 0;
var inFrames = new Stopwatch();
void Step(int n = 1)
{
    for (var i = 0; i < n; i++)
    {
        inFrames.Start();
        scene.Step(Frame);
        inFrames.Stop();
        frames++;
    }
}

void Settle()
{
    Step(2);
    for (var i = 0; i < 60 * 30 && grid.isBusy; i++) Step();
}

Step(60 * 3);
Settle();
var turns = 0;
var revives = 0;
var random = new Random(2);
while (turns < Turns)
{
    if (board.Game.boardLocked)
    {
        new ReviveUsed().Invoke();
        board.Game.reviveAlreadyUsed = false;
        revives++;
        Settle();
        continue;
    }
    // Any block on the board, dragged one cell where it fits, or tapped when it cannot move.
    var block = grid.AllBlocks[random.Next(grid.AllBlocks.Count)];
    if (block.Row < 0 || block.Ghosts.Count == 0) continue;
    var from = Screen(block.Ghosts[0].Object.Position);
    var to = Screen(block.Ghosts[0].Object.Position + new Vector3(random.Next(2) == 0 ? -1 : 1, 0, 0));
    scene.Input.SetPointer(from, true);
    Step();
    for (var i = 1; i <= 4; i++)
    {
        scene.Input.SetPointer(Vector2.Lerp(from, to, i / 4f), true);
        Step();
    }
    scene.Input.SetPointer(to, false);
    Step();
    Settle();
    turns++;
}

Vector2 Screen(Vector3 world)
{
    var s = board.Camera.WorldToScreenPoint(world);
    return new Vector2(s.X, s.Y);
}

var perTurnMs = inFrames.Elapsed.TotalMilliseconds / turns;
Console.WriteLine($"turns={turns} frames={frames} revives={revives} sim_seconds={frames * Frame:F1} wall_in_frames_ms={inFrames.Elapsed.TotalMilliseconds:F1}");
Console.WriteLine($"turns_per_second={turns / inFrames.Elapsed.TotalSeconds:F0} (frame work only) per_turn_ms={perTurnMs:F3} per_frame_us={inFrames.Elapsed.TotalMilliseconds * 1000 / frames:F1}");

// One TryClearAllLines pass on the crowded board that ends a turn (no row full, a rise already done).
const int Scans = 100000;
var watch = Stopwatch.StartNew();
for (var i = 0; i < Scans; i++)
{
    grid.emptyLineTimes = 1;
    grid.TryClearAllLines();
}
watch.Stop();
Console.WriteLine($"try_clear_all_lines_ns={watch.Elapsed.TotalMilliseconds * 1e6 / Scans:F0}");
