using Desktop.Analytics;
using Desktop.Window;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.MainEntered();
        ComposeTable.SkipLoading();
        // Read on workers while the command line is parsed and the window opens: every run that plays needs them.
        SettingsAssets.StartLoading();
        CollectionContent.StartLoading();
        GameLevels.StartLoading();
        return CommandLine.Run(args, Play);
    }

    static int Play(CommandLine options)
    {
        if (options.Verbose) Engine.Log.Threshold = Engine.LogLevel.Info;
        StartupTrace.Mark("command line read");
        if (options.AnalyticsReport) return AnalyticsReport.Run(options, Console.Out);
        if (options.Validate is { } content) return ValidateRun.Run(content);
        if (options.Balance is { } balanced) return Balance.BalanceRun.Run(options, balanced);
        if (options.Headless)
        {
            using var analytics = AnalyticsLog.Start(options);
            return options.Autoplay is { } levels ? AutoplayRun.Headless(options, levels) : HeadlessRun.Run(options);
        }
        AnalyticsLog? eventLog = null;
        try
        {
            // The event log and the saves open on the worker that builds the scene, while the window opens.
            return WindowRun.Run(options, () =>
            {
                eventLog = AnalyticsLog.Start(options);
                return Saves.Install(options);
            }, Game(options));
        }
        finally { eventLog?.Dispose(); }
    }

    /// <summary>Builds the game's scene as the command line asks.</summary>
    public static Action<Engine.Scene> Game(CommandLine options) => options.Scene switch
    {
        SceneChoice.Freefall => scene => FreefallScene.Build(scene, options.Post),
        SceneChoice.Placement => scene => PlacementScene.Build(scene, options.Post),
        _ => scene => GameScene.Build(scene, new GameStart(options.Language, options.Seed, options.Post)),
    };
}
