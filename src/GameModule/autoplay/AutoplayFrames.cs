using System.Diagnostics;
using Engine;
using Engine.Hosting;

/// <summary>
/// Runs the built-in player's frames: its input, the frame (an exception thrown out of it is
/// logged and play goes on), its count. Errors written to the log are counted as exceptions.
/// </summary>
public static class AutoplayFrames
{
    /// <summary>Quiets the board's chatter and counts every error line into the tally.</summary>
    public static void CountErrors(AutoplayTally tally) => Log.SetSink((level, text) =>
    {
        if (level == LogLevel.Info) return;
        if (level == LogLevel.Error) tally.Exceptions++;
        Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {text}");
    });

    /// <summary>One frame of play through <paramref name="step"/>, whatever it throws.</summary>
    public static void Run(AutoPlayer player, Action step)
    {
        player.BeforeFrame();
        try { step(); }
        catch (Exception e) { Log.Error($"autoplay: frame {player.Tally.Frames + 1} threw {e}"); }
        player.AfterFrame();
    }

    /// <summary>Plays on the headless host until the player is done; prints the closing line and returns the tally.</summary>
    public static AutoplayTally Headless(HeadlessHost host, AutoPlayer player, TextWriter output)
    {
        CountErrors(player.Tally);
        var clock = Stopwatch.StartNew();
        while (!player.IsDone) Run(player, host.Step);
        output.WriteLine(player.Tally.Summary(clock.Elapsed.TotalSeconds));
        return player.Tally;
    }
}
