using Engine;
using Vantor.Utils;

/// <summary>What the host knows before the game starts: the device language and the random seed.</summary>
public sealed record GameStart(string? Language = null, int? Seed = null);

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
            scene.CreateObject("Main Camera").Tag = "MainCamera";
            var board = BoardSceneBuilder.Build(scene);
            ThemeSceneBuilder.Build(scene, board);
            ServicesSceneBuilder.Build(scene, board);
            SoundSceneBuilder.Build(scene);
            UiSceneBuilder.Build(scene);
        });
    }
}
