using System.Diagnostics;
using Engine;

// The board's turn logic, twice:
//  1. The rules alone: whole turns (drop, falls, clears, rises with random lines) played on the
//     board model and recorded as the scene records them; and one move choice of the built-in
//     player, which plays every drop and every answer to it on copies.
//  2. The real scene on the headless host, dragging real blocks with the pointer: at 60 steps a
//     second, the wall time of a turn and of a step; then the turn's own logic, as a time-lapse of
//     quarter-second steps (every tween ends in the step after it starts, so a turn takes few
//     steps) less what as many idle steps on the same board cost (the engine's step, wobble).
// Each is the best of a few runs: the first warms the JIT up, and slower runs measure the neighbours.
const int Runs = 3;
const float TimeLapseStep = 0.25f;

Log.SetSink((level, text) => { if (level != LogLevel.Info) Console.Error.WriteLine(text); });

var bestRules = double.MaxValue;
var bestPlan = double.MaxValue;
for (var run = 1; run <= Runs; run++)
{
    var rules = new RulesBench(seed: run);
    var turnUs = rules.Turns(20_000);
    var planMs = rules.Plans(200);
    Console.WriteLine($"rules: run={run} turns={rules.TurnsPlayed} resets={rules.Resets} cleared_rows={rules.ClearedRows} per_turn_us={turnUs:F2} plan_ms={planMs:F3}");
    bestRules = Math.Min(bestRules, turnUs);
    bestPlan = Math.Min(bestPlan, planMs);
}
Console.WriteLine($"rules_turn_best_us={bestRules:F2} (target 20) plan_best_ms={bestPlan:F3}");

using (var at60 = new SceneBench())
{
    at60.Play(turns: 150);
    Console.WriteLine($"scene_60hz: turns={at60.TurnsPlayed} revives={at60.Revives} steps_per_turn={(double)at60.TurnSteps / at60.TurnsPlayed:F1} " +
                      $"per_turn_ms={at60.TurnMs / at60.TurnsPlayed:F3} turn_step_us={at60.TurnMs * 1000 / at60.TurnSteps:F1} idle_step_us={at60.IdleMsPerStep * 1000:F1}");
}

var bestScene = double.MaxValue;
for (var run = 1; run <= Runs; run++)
{
    using var scene = new SceneBench(lapse: TimeLapseStep);
    scene.Play(turns: 150);
    var logicMs = scene.LogicMsPerTurn;
    Console.WriteLine($"scene_logic: run={run} turns={scene.TurnsPlayed} revives={scene.Revives} steps_per_turn={(double)scene.TurnSteps / scene.TurnsPlayed:F1} " +
                      $"idle_step_us={scene.IdleMsPerStep * 1000:F1} per_turn_ms={logicMs:F3}");
    bestScene = Math.Min(bestScene, logicMs);
}
Console.WriteLine($"scene_turn_logic_best_ms={bestScene:F3} (target 0.2)");
