/*
 * Starts the game on a hand-written save with values out of range and checks what it makes of
 * them. StartOn writes the save through the same kind of store the game reads, then opens a world
 * on that folder. The log is captured before the start, so warnings given while loading are seen.
 */
using Engine;
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>The game started on a save holding values out of their range: it plays, names each once, and keeps the rest.</summary>
public sealed class StoredRangeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brimful-range-").FullName;

    GameWorld StartOn(string gameState)
    {
        var store = new FilePreferenceStore(folder);
        store.SetString("DefaultGameState", gameState);
        // The save must be on disk before the world opens its own store on the folder.
        store.Flush();
        return new GameWorld(folder);
    }

    [Fact]
    public void A_negative_level_index_and_currency_and_an_unknown_featured_item_start_at_the_nearest_valid_values()
    {
        using var log = Log.Capture();
        using var world = StartOn("""
            [
              { "$type": "LevelIndexSavable, GameModule", "Value": -5 },
              { "$type": "CurrencySavable, GameModule", "Value": -40 },
              { "$type": "RewardProgressSavable, GameModule", "Value": 70 },
              { "$type": "ItemFeaturedSavable, GameModule", "Value": "NoSuchItem" }
            ]
            """);

        world.Frames(2);

        Assert.Equal(0, world.LevelIndex);
        Assert.Equal(0, world.Balance);
        Assert.Equal(70, GameState.Default.Get<RewardProgressSavable>().Value);
        // Unlike the two numbers, which become 0, the unknown name stays in the stored value and
        // is only warned about.
        Assert.Equal("NoSuchItem", GameState.Default.Get<ItemFeaturedSavable>().Value);
        var warnings = log.Texts(LogLevel.Warning).ToList();
        // Single fails on none and on more than one match, so a warning repeated on the second
        // frame would be caught.
        Assert.Single(warnings, w => w.Contains("LevelIndexSavable -5"));
        Assert.Single(warnings, w => w.Contains("CurrencySavable -40"));
        Assert.Single(warnings, w => w.Contains("\"NoSuchItem\""));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
