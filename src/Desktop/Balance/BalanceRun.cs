using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Engine.Storage;
using SaveSystem.Internal;

namespace Desktop.Balance;

/// <summary>
/// --balance N: plays each of the first N levels K times with the casual built-in player, headless,
/// each play in a process of its own (the game's state is program-wide) and as many at once as
/// there are cores, then prints the table. Each play starts on a save placed at its level.
/// </summary>
public static class BalanceRun
{
    public const int DefaultRuns = 20;
    /// <summary>How strong the casual player is unless --strength says otherwise: a fair, unhurried player.</summary>
    public const float DefaultStrength = 0.5f;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    static readonly object StoreGate = new();

    public static int Run(CommandLine options, int levels)
    {
        var runs = options.Runs ?? DefaultRuns;
        var strength = options.Strength ?? DefaultStrength;
        var scratch = Directory.CreateTempSubdirectory("brimful-balance-").FullName;
        var results = new ConcurrentBag<LevelRun>();
        var clock = Stopwatch.StartNew();
        try
        {
            var plays = Enumerable.Range(0, levels).SelectMany(level => Enumerable.Range(0, runs).Select(run => (level, run)));
            Parallel.ForEach(plays, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, play =>
                results.Add(Play(play.level, strength, (options.Seed ?? 0) + play.level * 1000 + play.run, Path.Combine(scratch, $"{play.level}-{play.run}"))));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        Console.Write(BalanceTable.Format(results));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"balance: levels={levels} runs={runs} strength={strength:0.00} plays={results.Count} wall_seconds={clock.Elapsed.TotalSeconds:0.0}"));
        return 0;
    }

    static LevelRun Play(int level, float strength, int seed, string dataDir)
    {
        StartAt(level, dataDir);
        var start = Self();
        foreach (var a in new[] { "--headless", "--autoplay", "1", "--strength", strength.ToString(CultureInfo.InvariantCulture),
                     "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir })
            start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the built-in player could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience)) process.Kill();
        process.WaitForExit();
        return LevelRun.FromOutput(level, output.Result);
    }

    /// <summary>A save at the start of <paramref name="level"/>: the policy accepted and, past the first level, the tutorial done.</summary>
    static void StartAt(int level, string dataDir)
    {
        lock (StoreGate)
        {
            var previous = Preferences.Store;
            var store = new FilePreferenceStore(dataDir);
            Preferences.Store = store;
            try
            {
                new SavableSetSerializer("DefaultSettings").Serialize([new PolicyAcceptedSavable { Value = true }]);
                new SavableSetSerializer("DefaultGameState").Serialize([new LevelIndexSavable { Value = level }]);
                if (level > 0) store.SetInt(GameManager.TutorialKey, 1);
                store.Flush();
            }
            finally
            {
                Preferences.Store = previous;
            }
        }
    }

    /// <summary>This program, started again: through the dotnet host when that is how it runs.</summary>
    static ProcessStartInfo Self()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(BalanceRun).Assembly.GetName().Name + ".dll"));
        return start;
    }
}
