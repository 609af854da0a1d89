using Desktop.Analytics;
using Desktop.Window;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.MainEntered();
        // Read on workers while the command line is parsed and the window opens: every run that plays needs them.
        SettingsAssets.StartLoading();
        CollectionContent.StartLoading();
        return CommandLine.Run(args, Play);
    }

    static int Play(CommandLine options)
    {
        if (options.Verbose) Engine.Log.Threshold = Engine.LogLevel.Info;
        StartupTrace.Mark("command line read");
        if (options.AnalyticsReport) return AnalyticsReport.Run(options, Console.Out);
        if (options.Validate is { } content) return ValidateRun.Run(content);
        if (options.Balance is { } balanced) return Balance.BalanceRun.Run(options, balanced);
        using var analytics = AnalyticsLog.Start(options);
        if (options.Headless) return options.Autoplay is { } levels ? AutoplayRun.Headless(options, levels) : HeadlessRun.Run(options);
        var store = Saves.Install(options);
        StartupTrace.Mark("saves opened");
        return WindowRun.Run(options, store, Game(options));
    }

    /// <summary>Builds the game's scene as the command line asks.</summary>
    public static Action<Engine.Scene> Game(CommandLine options) => options.Scene switch
    {
        SceneChoice.Freefall => scene => FreefallScene.Build(scene, options.Post),
        SceneChoice.Placement => scene => PlacementScene.Build(scene, options.Post),
        _ => scene => GameScene.Build(scene, new GameStart(options.Language, options.Seed, options.Post)),
    };
}
