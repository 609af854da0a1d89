using Desktop.Window;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"brimful: {e.Message}");
            Console.Error.WriteLine("Try --help.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Headless) return options.Autoplay is { } levels ? AutoplayRun.Headless(options, levels) : HeadlessRun.Run(options);
        var store = Saves.Install(options);
        return WindowRun.Run(options, store, Game(options));
    }

    /// <summary>Builds the game's scene as the command line asks.</summary>
    public static Action<Engine.Scene> Game(CommandLine options) => scene => GameScene.Build(scene, new GameStart(options.Language, options.Seed));
}
