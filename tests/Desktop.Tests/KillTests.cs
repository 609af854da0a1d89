using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Storage;
using SaveSystem.Internal;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The built-in player plays in a child process that is killed with SIGKILL at random moments.
/// After every kill the save must load cleanly and hold at least the last level the player
/// completed, with that level's currency paid or owed, and never less than before. KILL_SEED replays a schedule of kills; KILLS sets how many.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output) : WindowFolder
{
    const int Lanes = 4;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var n) ? n : fallback;

    [Fact]
    public void After_every_kill_the_save_loads_and_holds_the_last_completed_level_and_never_moves_back()
    {
        var seed = FromEnvironment("KILL_SEED", Random.Shared.Next());
        var kills = FromEnvironment("KILLS", 52);
        output.WriteLine($"kill test: seed {seed} (KILL_SEED={seed} replays it), {kills} kills");
        var failures = new ConcurrentBag<string>();
        Parallel.For(0, Lanes, lane =>
        {
            var random = new Random(seed + lane);
            var folder = PathOf($"lane{lane}");
            var saved = (Level: 0, Currency: 0);
            for (var kill = lane; kill < kills; kill += Lanes)
            {
                var completed = PlayAndKill(folder, random);
                var problem = Check(folder, saved, completed, out saved);
                if (problem is not null) failures.Add($"seed {seed}, lane {lane}, kill {kill / Lanes + 1}: {problem}");
            }
            output.WriteLine($"lane {lane}: level index {saved.Level}, currency {saved.Currency}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    /// <summary>Starts the player on the folder's save, kills it after a random while, and returns the last level it printed as completed.</summary>
    static int PlayAndKill(string folder, Random random)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Display.BuildFolder };
        foreach (var a in new[] { Path.Combine(Display.BuildFolder, "Brimful.dll"), "--headless", "--autoplay", "1000", "--data-dir", folder, "--seed", random.Next().ToString() })
            start.ArgumentList.Add(a);
        var lines = new ConcurrentQueue<string>();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the player could not be started");
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) lines.Enqueue(line); };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Thread.Sleep(TimeSpan.FromMilliseconds(random.Next(200, 2500)));
        process.Kill(); // SIGKILL: no flush, no finally
        if (!process.WaitForExit(Patience)) throw new TimeoutException("a killed player did not end");
        process.WaitForExit(); // the last output lines
        var completed = 0;
        foreach (var line in lines)
            if (CompletedLine().Match(line) is { Success: true } m) completed = int.Parse(m.Groups[1].Value);
        return completed;
    }

    /// <summary>What is wrong with the save after a kill, or null; <paramref name="now"/> is what it holds.</summary>
    static string? Check(string folder, (int Level, int Currency) before, int completed, out (int Level, int Currency) now)
    {
        now = before;
        if (!File.Exists(Path.Combine(folder, FilePreferenceStore.FileName))) return before.Level == 0 && completed == 0 ? null : "the save file is gone";
        if (Directory.GetFiles(folder, FilePreferenceStore.FileName + ".corrupt-*").Length > 0) return "the save file was found unreadable and set aside";
        lock (StoreGate)
        {
            var previous = Preferences.Store;
            using var log = Log.Capture();
            try
            {
                Preferences.Store = new FilePreferenceStore(folder);
                var state = new SavableSetSerializer("DefaultGameState").Deserialize();
                // A payment owed with the advance is the level's payment: the next start pays it.
                now = (Value<LevelIndexSavable>(state), Value<CurrencySavable>(state) + Value<OwedCurrencySavable>(state));
            }
            finally
            {
                Preferences.Store = previous;
            }
            var warnings = log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
            if (warnings.Count > 0) return "the save did not load cleanly: " + string.Join("; ", warnings);
        }
        if (now.Level < before.Level) return $"the level index moved back from {before.Level} to {now.Level}";
        if (now.Level < completed) return $"level {completed} was completed, but the save holds level index {now.Level}";
        if (now.Level > before.Level && now.Currency == before.Currency) return $"level index {now.Level} was saved without the currency of its level, paid or owed";
        return null;
    }

    static readonly object StoreGate = new();

    static int Value<T>(HashSet<Savable> set) where T : SingleValueSavable<int> => set.OfType<T>().FirstOrDefault()?.Value ?? 0;

    [GeneratedRegex(@"^level (\d+): completed")]
    private static partial Regex CompletedLine();
}
