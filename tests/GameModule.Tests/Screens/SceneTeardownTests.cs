/*
 * Guards against event listeners left behind when the scene is torn down. Reflection reads the
 * listener count of each event type before a world is built, then again after a hundred restarts
 * and the world's disposal, and the two readings must match.
 */
using System.Reflection;
using Ostrin;

namespace GameModule.Tests.Screens;

public class SceneTeardownTests
{
    /// <summary>Every event type of the game with its listener count now.</summary>
    static Dictionary<Type, int> ListenerCounts()
    {
        var counts = new Dictionary<Type, int>();
        foreach (var type in typeof(GameScene).Assembly.GetTypes())
        {
            // Takes concrete types whose direct base is a closed Event<T>; a type deriving from it
            // at one remove is passed over.
            if (type.IsAbstract || type.BaseType is not { IsGenericType: true } baseType || baseType.GetGenericTypeDefinition() != typeof(Event<>)) continue;
            // EventProcessed only makes nameof compile. The static property is read from the
            // type's own closed base, because each closed generic type has its own statics.
            var count = baseType.GetProperty(nameof(Event<EventProcessed>.ListenerCount), BindingFlags.Public | BindingFlags.Static)!;
            counts[type] = (int)count.GetValue(null)!;
        }
        return counts;
    }

    [Fact]
    public void Building_and_tearing_down_the_scene_a_hundred_times_leaves_every_listener_count_where_it_was()
    {
        // The two savable sets are the program's, not the scene's: they live from the first start on.
        _ = GameSettings.Default;
        _ = GameState.Default;
        var before = ListenerCounts();
        using (var world = new GameWorld())
        {
            world.Frames(2);
            // Without this check, equal counts could also mean that the scene never subscribed.
            Assert.True(ListenerCounts()[typeof(LevelFinished)] > before[typeof(LevelFinished)], "the scene subscribes when it is built");
            for (var i = 0; i < 100; i++)
            {
                SceneRestartRequest(world);
                world.Frames(2);
            }
            Assert.Equal(100, world.Restarts);
        }

        var after = ListenerCounts();
        Assert.All(before, pair => Assert.True(after[pair.Key] == pair.Value, $"{pair.Key.Name}: {pair.Value} listeners before, {after[pair.Key]} after"));
    }

    static void SceneRestartRequest(GameWorld world)
    {
        SceneRestart.Request();
        world.Step();
    }
}
