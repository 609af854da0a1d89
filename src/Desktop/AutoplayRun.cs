using Engine;
using Engine.Hosting;

namespace Desktop;

/// <summary>
/// --autoplay: the built-in player plays the real scene, headless as fast as the CPU allows or in
/// the window at its own pace, and prints a line per level and the closing tally. A run that
/// counted exceptions exits with 1, so scripts can use it as a soak test.
/// </summary>
public static class AutoplayRun
{
    public static int Headless(CommandLine options, int levels)
    {
        AutoPlayer player = null!;
        using var host = HeadlessRun.Open(options, scene => player = new AutoPlayer(scene, levels, Console.Out, Choice(options)));
        return ExitCode(AutoplayFrames.Headless(host, player, Console.Out));
    }

    /// <summary>A player for the window's scene; the window steps it with <see cref="AutoplayFrames.Run"/>.</summary>
    public static AutoPlayer Start(Scene scene, int levels)
    {
        var player = new AutoPlayer(scene, levels, Console.Out);
        AutoplayFrames.CountErrors(player.Tally);
        return player;
    }

    /// <summary>The casual player that --strength asks for, its chances drawn from --seed; else the full player.</summary>
    static IMoveChoice? Choice(CommandLine options) =>
        options.Strength is { } strength ? new CasualStrategy(strength, new Random(options.Seed ?? Environment.TickCount)) : null;

    public static int ExitCode(AutoplayTally tally) => tally.Exceptions == 0 ? 0 : 1;
}
