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
    /// <summary>Headless frames last 1/30 s: the game's waits are in seconds, and twice the frames would halve the benchmark's reach.</summary>
    const float HeadlessFrame = 1f / 30f;

    public static int Headless(CommandLine options, int levels)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDir = Saves.Folder(options), Seed = options.Seed, FrameStep = HeadlessFrame });
        var player = new AutoPlayer(host.Scene, levels, Console.Out);
        GameScene.Build(host.Scene, new GameStart(options.Language, options.Seed));
        return ExitCode(AutoplayFrames.Headless(host, player, Console.Out));
    }

    /// <summary>A player for the window's scene; the window steps it with <see cref="AutoplayFrames.Run"/>.</summary>
    public static AutoPlayer Start(Scene scene, int levels)
    {
        var player = new AutoPlayer(scene, levels, Console.Out);
        AutoplayFrames.CountErrors(player.Tally);
        return player;
    }

    public static int ExitCode(AutoplayTally tally) => tally.Exceptions == 0 ? 0 : 1;
}
