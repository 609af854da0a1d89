using System.Diagnostics;
using Engine;
using Engine.Hosting;

// Bytes the game's frames allocate while the built-in player plays levels headless, as --stats
// counts them in the window: from a level's first second to its end, two fixed steps a frame.
// The player's own looking and moving is left out: a real hand costs the game nothing.
// "--levels N" (or N alone) says how many levels to play (3 if not given).
// "--sites" plays again in a child process traced from its start (the runtime samples object
// allocations only when asked before it starts) and prints what allocated, by type and stack.
// The sums are the runtime's estimates: a type allocated often is sampled seldom, and a sample may
// carry bytes made outside the booked frames, so take the sites as where to look and the
// summary line's exact figures as how much.
// "--read TRACE" prints the sites of a trace of any run, e.g. the window's, taken with the same
// settings as TracedChild's (DOTNET_EnableEventPipe=1, DOTNET_EventPipeOutputPath=TRACE,
// DOTNET_EventPipeConfig as below) around `Brimful --autoplay 1 --seed 3 --stats`: its --stats books the frames.
var count = Array.IndexOf(args, "--levels") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var levels = int.TryParse(count, out var n) ? n : 3;
if (args.Contains("--sites")) return TracedChild(levels);
if (Array.IndexOf(args, "--read") is var read and >= 0 && read + 1 < args.Length)
{
    AllocationSites.Print(args[read + 1], Console.Out);
    return 0;
}

Log.SetSink((level, text) => { if (level != LogLevel.Info) Console.Error.WriteLine(text); });
var data = Directory.CreateTempSubdirectory("alloc-bench");
try
{
    var booked = LevelAllocations.Play(data.FullName, seed: 3, levels);
    Console.WriteLine($"level_frames={booked.Frames} {booked.Summary()}");
}
finally
{
    data.Delete(recursive: true);
}
return 0;

static int TracedChild(int levels)
{
    var trace = Path.Combine(Path.GetTempPath(), $"alloc-bench-{Environment.ProcessId}.nettrace");
    var child = new ProcessStartInfo(Environment.ProcessPath!, ["--levels", levels.ToString()]) { RedirectStandardOutput = true };
    child.Environment["DOTNET_EnableEventPipe"] = "1";
    child.Environment["DOTNET_EventPipeOutputPath"] = trace;
    child.Environment["DOTNET_EventPipeConfig"] = $"Microsoft-Windows-DotNETRuntime:0x280001:5,{BookingMarks.Name}:0:4";
    try
    {
        using var process = Process.Start(child)!;
        var summary = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Console.Write(summary);
        if (process.ExitCode != 0) return process.ExitCode;
        AllocationSites.Print(trace, Console.Out);
        return 0;
    }
    finally
    {
        File.Delete(trace);
    }
}
