using Engine;
using Engine.Hosting;

// Bytes the game's frames allocate while the built-in player plays levels headless, as --stats
// counts them in the window: from a level's first second to its end, two fixed steps a frame.
// The player's own looking and moving is left out: a real hand costs the game nothing.
// "--sites" adds the runtime's allocation samples (one per ~100 KB) by type and stack, to find what allocates.
var levels = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 3;
var showSites = args.Contains("--sites");

Log.SetSink((level, text) => { if (level != LogLevel.Info) Console.Error.WriteLine(text); });
using var sites = showSites ? new AllocationSites() : null;
var data = Directory.CreateTempSubdirectory("alloc-bench");
try
{
    var tally = LevelAllocations.Play(data.FullName, seed: 3, levels);
    Console.WriteLine(tally.Summary());
}
finally
{
    data.Delete(recursive: true);
}
sites?.Print(Console.Out);
