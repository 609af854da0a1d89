using System.Diagnostics;
using Engine.Bench;
using Engine.Hosting;

// Steps a busy headless scene and reports its speed and its garbage per frame in steady state.
// Run it as: dotnet run -c Release --project bench/Engine.Bench (prefix taskset -c 0 for one core).
const int Objects = 500;
const int WarmUpFrames = 20_000;
const int WarmUpBlocks = 200;
const int Frames = 10_000;
const double TargetFramesPerSecond = 5_000;
const double TargetBytesPerFrame = 64;

using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 1 });
BusyScene.Build(host.Scene, Objects);
// First-frame steps, then time for the JIT to optimise the hot paths. Held to one core, its
// optimising tier arrives only after many frames and some idle moments.
for (var block = 0; block < WarmUpBlocks; block++)
{
    host.RunFrames(WarmUpFrames / WarmUpBlocks);
    Thread.Sleep(20);
}

GC.Collect();
GC.WaitForPendingFinalizers();
var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
host.RunFrames(Frames);
clock.Stop();
var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Frames;
var framesPerSecond = Frames / clock.Elapsed.TotalSeconds;

var fast = framesPerSecond >= TargetFramesPerSecond;
var lean = bytesPerFrame < TargetBytesPerFrame;
Console.WriteLine(FormattableString.Invariant(
    $"bench: objects={Objects} components={host.Scene.LiveComponentCount} routines={host.Scene.RunningRoutineCount} tweens={host.Scene.Tweens.ActiveCount} frames={Frames} fps={framesPerSecond:0} bytes_per_frame={bytesPerFrame:0.0}"));
Console.WriteLine(FormattableString.Invariant(
    $"targets: fps>={TargetFramesPerSecond:0} {(fast ? "met" : "MISSED")}, bytes_per_frame<{TargetBytesPerFrame:0} {(lean ? "met" : "MISSED")}"));
return fast && lean ? 0 : 1;
