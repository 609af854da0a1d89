/*
 * Starts the game on a save that has no collection entries and checks that nothing the player had
 * is lost. The first world reads the old file, opens the collection and quits; the second reads
 * what the first one left behind. Both use the same data folder, which is deleted at the end.
 */
using GameModule.Tests.Screens;

namespace GameModule.Tests.Collections;

public sealed class OlderSaveTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("brimful-older-save-").FullName;

    // As the game wrote it before the collection existed: no collection, unlock or featured entry.
    const string SaveBeforeTheCollection = """
        {
          "version": 1,
          "values": {
            "DefaultGameState": {
              "string": "[\n  {\n    \u0022$type\u0022: \u0022LevelIndexSavable, GameModule\u0022,\n    \u0022Value\u0022: 6\n  },\n  {\n    \u0022$type\u0022: \u0022CurrencySavable, GameModule\u0022,\n    \u0022Value\u0022: 1234\n  },\n  {\n    \u0022$type\u0022: \u0022RewardProgressSavable, GameModule\u0022,\n    \u0022Value\u0022: 40\n  }\n]"
            },
            "DefaultSettings": {
              "string": "[\n  {\n    \u0022$type\u0022: \u0022MusicSettingSavable, GameModule\u0022,\n    \u0022Value\u0022: false\n  },\n  {\n    \u0022$type\u0022: \u0022AudioSettingSavable, GameModule\u0022,\n    \u0022Value\u0022: true\n  },\n  {\n    \u0022$type\u0022: \u0022PolicyAcceptedSavable, GameModule\u0022,\n    \u0022Value\u0022: true\n  }\n]"
            },
            "Tutorial": { "int": 1 }
          }
        }
        """;

    [Fact]
    public void A_save_from_before_the_collection_keeps_its_level_currency_and_settings()
    {
        // The file must be in place before the world is built on the folder, or the game would
        // start as new.
        File.WriteAllText(Path.Combine(dataDir, Engine.Storage.FilePreferenceStore.FileName), SaveBeforeTheCollection);
        var world = new GameWorld(dataDir);
        world.Frames(2);
        Assert.True(world.IsShown<HomePanel>());
        Assert.Equal((6, 1234, 40), (world.LevelIndex, world.Balance, GameState.Default.Get<RewardProgressSavable>().Value));
        Assert.False(GameSettings.Default.Get<MusicSettingSavable>().Value);
        // With no featured entry in the save, the theme falls back to the default look.
        Assert.Equal(ThemeLook.Default.Background, world.Find<FeaturedTheme>().camera!.BackgroundColor);

        // Opening the panel adds the first collection entries to the old state, so the save then
        // holds old and new values together.
        world.Tap("Collection Button");
        world.RunUntil(world.IsShown<CollectionPanel>);
        world.Quit();

        using var again = new GameWorld(dataDir);
        again.Frames(2);
        // Level and balance must survive a second round of loading, now from the file the newer
        // game wrote.
        Assert.Equal((6, 1234), (again.LevelIndex, again.Balance));
        // The default item was granted when the panel opened in the first run; finding it unlocked
        // here shows that the grant was saved.
        Assert.True(Collection.Instance!.Find("Default")!.IsUnlocked);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
