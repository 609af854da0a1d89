using Engine;
using Engine.Audio;
using Engine.Content;
using static FeedbackEventData;

/// <summary>
/// Builds the game's services: the ad bridge, the back key and gestures, haptics with the UI
/// feedback table, the level manager holding the authored levels, and the owner of a level's outcome.
/// </summary>
public static class ServicesSceneBuilder
{
    /// <summary>What each kind of control feedback shakes and sounds like; every kind has a row.</summary>
    static readonly (FeedbackEventType Kind, VibrationType Vibration, string Clip)[] FeedbackTable =
    [
        (FeedbackEventType.UiButtonClicked, VibrationType.Selection, ClipNames.ButtonClick),
        (FeedbackEventType.RewardClaim, VibrationType.Success, ClipNames.Reward),
        (FeedbackEventType.Placement1, VibrationType.LightImpact, ClipNames.BlockFall),
        (FeedbackEventType.Placement2, VibrationType.MediumImpact, ClipNames.BottleFill),
        (FeedbackEventType.Placement3, VibrationType.HeavyImpact, ClipNames.BottleFull),
    ];

    /// <summary>
    /// Builds into <paramref name="scene"/> after the board: the level manager must subscribe to a
    /// level's start after the board's level controller, whose <see cref="LevelStarted"/> comes first.
    /// </summary>
    public static LevelManager Build(Scene scene, BoardScene board)
    {
        LevelManager levels = null!;
        scene.Build(() =>
        {
            var services = scene.CreateObject("Services");
            // The keys come from the key store; with none configured (a desktop) every ad is answered Watched at once.
            services.AddComponent<AppLovinAds>();
            services.AddComponent<EscapeManager>();
            services.AddComponent<TouchInputManager>();
            services.AddComponent<VibrationsManager>();
            BuildFeedback(scene.CreateObject("UI Feedback", services));
            levels = BuildLevelManager(scene.CreateObject("LevelManager", services), board);
            scene.CreateObject("LevelOutcome", services).AddComponent<LevelOutcome>();
        });
        return levels;
    }

    static void BuildFeedback(SceneObject o)
    {
        o.AddComponent<AudioSource>();
        var rows = new FeedbackEventData[FeedbackTable.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (kind, vibration, clip) = FeedbackTable[i];
            rows[i] = new FeedbackEventData { feedbackEventType = kind, vibrationType = vibration, audioClip = ClipLibrary.Get(clip) };
        }
        o.AddComponent<FeedbackEventManager>().feedbackPlacementData = new FeedbackPlacementData { feedbacks = rows };
    }

    /// <summary>Authored before its first frame, when it creates the stored level's content behind the first screen.</summary>
    static LevelManager BuildLevelManager(SceneObject o, BoardScene board)
    {
        var levels = o.AddComponent<LevelManager>();
        GameLevels.Load().Author(levels, level => LevelContentBuilder.TemplateFor(level, board));
        return levels;
    }
}
