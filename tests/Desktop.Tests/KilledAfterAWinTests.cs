/*
 * Stages a kill at the moment a level has been won but not paid, then checks the save on both
 * sides of a restart. KillWhenAdvanced runs a child that prints a marker line and is then killed,
 * Stored reads the save folder, and a short headless run of the game settles the debt.
 */
using System.Diagnostics;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>A game killed (SIGKILL) between a won level's index advance and its payment keeps the payment.</summary>
public sealed class KilledAfterAWinTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    readonly string saves = Directory.CreateTempSubdirectory("brimful-killed-").FullName;

    [Fact]
    public void The_index_is_never_stored_without_the_payment_and_the_next_start_pays_it()
    {
        KillWhenAdvanced();

        var killed = Stored();
        Assert.Equal(1, killed.Index);
        Assert.True(killed.OwedCurrency > 0 && killed.OwedProgress > 0, $"the advance was stored without what the level owes: {killed}");
        Assert.Equal((0, 0), (killed.Currency, killed.Progress));

        var (code, _, error) = Display.RunWithoutWindow("Brimful.dll", ["--headless", "--frames", "2", "--data-dir", saves], Timeout);
        Assert.True(code == 0, error);

        // The owed amounts have moved into the balances exactly once: the index stays at 1 and
        // both debts are back to zero.
        Assert.Equal((1, killed.OwedCurrency, killed.OwedProgress, 0, 0), Stored());
    }

    void KillWhenAdvanced()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Display.BuildFolder };
        foreach (var a in new[] { Path.Combine(Display.BuildFolder, "Desktop.Tests.dll"), "win-then-hang", saves }) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        using var child = Process.Start(start)!;
        // Read in the background, so a child that writes many errors cannot block on a full pipe.
        var errors = child.StandardError.ReadToEndAsync();
        var said = Task.Run(() =>
        {
            var lines = new List<string>();
            for (var line = child.StandardOutput.ReadLine(); line is not null; line = child.StandardOutput.ReadLine())
            {
                // Null means the marker was seen; if output ends first, the collected text is
                // returned for the failure message.
                if (line == WinThenHang.Said) return null;
                lines.Add(line);
            }
            return string.Join('\n', lines);
        });
        // Wait returns false on a timeout, and the && then keeps Result from blocking on a silent
        // child.
        var advanced = said.Wait(Timeout) && said.Result is null;
        // Killing comes before the assert, so a failed run leaves no child behind and the error
        // stream ends, letting errors.Result complete.
        child.Kill(); // SIGKILL: nothing of the game runs after it
        child.WaitForExit();
        Assert.True(advanced, $"the child never reached the advance:\n{(said.IsCompleted ? said.Result : "")}\n{errors.Result}");
    }

    (int Index, int Currency, int Progress, int OwedCurrency, int OwedProgress) Stored() =>
        FlushedStates.Read(new FilePreferenceStore(saves).GetString("DefaultGameState"));

    public void Dispose() => Directory.Delete(saves, recursive: true);
}
