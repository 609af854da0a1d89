using Engine;

// The board's turn logic, twice:
//  1. The rules alone: whole turns (drop, falls, clears, rises with random lines) played on the
//     board model and recorded as the scene records them; and one move choice of the built-in
//     player, which plays every drop and every answer to it on copies.
//  2. The real scene on the headless host, dragging real blocks with the pointer, each frame
//     through the host's frame loop at one fixed step: the wall time of a turn, and the turn's own
//     logic, that time less what as many idle steps on the same board cost (the engine's step).
// Each is the best of a few runs: the first ones warm the JIT up (the scene's many small methods
// take several runs to reach their final code), and slower runs measure the neighbours.
const int RulesRuns = 5;
const int SceneRuns = 10;

Log.SetSink((level, text) => { if (level != LogLevel.Info) Console.Error.WriteLine(text); });

var bestRules = double.MaxValue;
var bestPlan = double.MaxValue;
for (var run = 1; run <= RulesRuns; run++)
{
    var rules = new RulesBench(seed: run);
    var turnUs = rules.Turns(20_000);
    var planMs = rules.Plans(200);
    Console.WriteLine($"rules: run={run} turns={rules.TurnsPlayed} resets={rules.Resets} cleared_rows={rules.ClearedRows} per_turn_us={turnUs:F2} plan_ms={planMs:F3}");
    bestRules = Math.Min(bestRules, turnUs);
    bestPlan = Math.Min(bestPlan, planMs);
}
Console.WriteLine($"rules_turn_best_us={bestRules:F2} (target 20) plan_best_ms={bestPlan:F3}");

Console.WriteLine("scene: turn = press, drag one cell, release, every frame until the board is free; logic = turn less as many idle steps (the engine's own step); a revive (the player's choice after a failed turn) is timed apart");
var bestTurn = double.MaxValue;
var bestLogic = double.MaxValue;
for (var run = 1; run <= SceneRuns; run++)
{
    using var scene = new SceneBench();
    scene.Play(turns: 150);
    Console.WriteLine($"scene: run={run} turns={scene.TurnsPlayed} revives={scene.Revives} steps_per_turn={(double)scene.TurnSteps / scene.TurnsPlayed:F1} " +
                      $"turn_ms={scene.TurnMsPerTurn:F3} logic_ms={scene.LogicMsPerTurn:F3} idle_step_us={scene.IdleMsPerStep * 1000:F1} alloc_bytes_per_turn={scene.TurnBytes / scene.TurnsPlayed} revive_ms={scene.MsPerRevive:F3}");
    bestTurn = Math.Min(bestTurn, scene.TurnMsPerTurn);
    bestLogic = Math.Min(bestLogic, scene.LogicMsPerTurn);
}
Console.WriteLine($"scene_turn_best_ms={bestTurn:F3} scene_turn_logic_best_ms={bestLogic:F3} (target 0.2)");
