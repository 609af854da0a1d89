using System.Diagnostics;
using Engine;
using Engine.Hosting;

/// <summary>
/// Runs the built-in player's frames: its input, the frame's fixed steps (an exception thrown out
/// of them is logged and play goes on), its count. Errors written to the log are counted as exceptions.
/// </summary>
public static class AutoplayFrames
{
    /// <summary>
    /// The player looks and moves its hand once per two fixed steps of 1/60 s: as often as it did at
    /// the 1/30 s frames its pauses and drag speeds were tuned on, while the game steps as everywhere.
    /// </summary>
    public const int StepsPerFrame = 2;

    /// <summary>Quiets the board's chatter and counts every error line into the tally.</summary>
    public static void CountErrors(AutoplayTally tally) => Log.SetSink((level, text) =>
    {
        if (level == LogLevel.Info) return;
        if (level == LogLevel.Error) tally.Exceptions++;
        Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {text}");
    });

    /// <summary>One frame of play: the player's hand, then <paramref name="frame"/>, which runs the loop for <see cref="StepsPerFrame"/> steps, whatever it throws.</summary>
    public static void Run(AutoPlayer player, Action frame)
    {
        player.BeforeFrame();
        try { frame(); }
        catch (Exception e) { Log.Error($"autoplay: frame {player.Tally.Frames + 1} threw {e}"); }
        for (var i = 0; i < StepsPerFrame; i++) player.AfterFrame(); // it counts steps, each of the same length
    }

    /// <summary>Plays on the headless host until the player is done; prints the closing line and returns the tally.</summary>
    public static AutoplayTally Headless(HeadlessHost host, AutoPlayer player, TextWriter output)
    {
        CountErrors(player.Tally);
        var clock = Stopwatch.StartNew();
        Action frame = () => host.Frame(StepsPerFrame);
        while (!player.IsDone) Run(player, frame);
        output.WriteLine(player.Tally.Summary(clock.Elapsed.TotalSeconds));
        return player.Tally;
    }
}
