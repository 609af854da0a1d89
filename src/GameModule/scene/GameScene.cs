using Engine;
using Vantor.Utils;

/// <summary>What the host knows before the game starts: the device language, the random seed, and the post-processing asked for.</summary>
public sealed record GameStart(string? Language = null, int? Seed = null, PostprocessingQuality? Post = null);

/// <summary>Builds the game's main scene: the composition root of every area's builder.</summary>
public static class GameScene
{
    public static void Build(Scene scene, GameStart? start = null)
    {
        start ??= new GameStart();
        SettingsAssets.EnsureLoaded();
        CollectionContent.EnsureLoaded();
        LocalizationManager.DeviceLanguage = DeviceLanguages.Resolve(start.Language);
        if (start.Seed is { } seed) scene.Random = new Random(seed);
        MathUtils.Random = scene.Random;

        scene.Build(() =>
        {
            AnalyticsSceneBuilder.Build(scene);
            scene.CreateObject("Main Camera").Tag = "MainCamera";
            var board = BoardSceneBuilder.Build(scene);
            ThemeSceneBuilder.Build(scene, board);
            PostprocessingSceneBuilder.Build(scene, start.Post);
            CameraSceneBuilder.Build(scene, board);
            ServicesSceneBuilder.Build(scene, board);
            AdsSceneBuilder.Build(scene);
            SoundSceneBuilder.Build(scene);
            BoardOverlaysBuilder.Build(scene);
            UiSceneBuilder.Build(scene);
        });
    }
}
