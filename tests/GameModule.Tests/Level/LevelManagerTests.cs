/*
 * Checks which level LevelManager creates at start-up and after each transition, using
 * LevelSceneFixture to build the scene and to record spawned assets, published events and log
 * lines. The stored index picks a level while it lies inside the list; past the end, the manager
 * draws at random from the minimum index upwards and avoids recently played levels. A failed or
 * exited level is repeated instead. Tests set the stored index before building when the first load
 * matters, because the build runs the first frame.
 */
using Engine;

namespace GameModule.Tests.Level;

public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the random draws the same on every run.
    /// </summary>
    readonly LevelSceneFixture level = new(seed: 7);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The settings go in through the configure callback, which runs before the first frame; set
    /// after the build, they would come too late for the first load.
    /// </summary>
    LevelSceneFixture BuildFive(int minRandomLevel, int playedLevelsSize) =>
        level.Build(LevelSceneFixture.LevelsWithBottles(1, 1, 1, 1, 1), m =>
        {
            m._minRandomLevel = minRandomLevel;
            m._playedLevelsSize = playedLevelsSize;
        });

    /// <summary>
    /// The query runs again on each read, so it also sees lines logged after an earlier read.
    /// </summary>
    IEnumerable<string> Warnings => level.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    [Fact]
    public void The_stored_level_stands_behind_the_first_screen_before_play()
    {
        LevelSceneFixture.StoredLevelIndex = 2;

        BuildFive(2, 2);

        Assert.Equal(2, level.SpawnedIndex(0));
        Assert.NotNull(level.Levels._currentLevelInstance);
        Assert.Single(level.Scene.FindAll<Bottle>());
    }

    [Fact]
    public void A_negative_level_index_loads_the_first_level_and_says_so()
    {
        LevelSceneFixture.StoredLevelIndex = -5;

        BuildFive(2, 2);

        Assert.Equal(0, level.SpawnedIndex(0));
        Assert.Single(Warnings, w => w.Contains("Level index -5"));
    }

    [Fact]
    public void Five_levels_play_in_order_then_random_ones_avoid_the_last_two_loaded()
    {
        // The candidates are levels 2, 3 and 4, and a history of 2 leaves one of them free each
        // time. After 3 and 4 the draw must give 2, then 3, then 4.
        BuildFive(minRandomLevel: 2, playedLevelsSize: 2);

        for (var i = 0; i < 24; i++) level.FinishWith(LevelResult.Completed);

        // One load from the build and 24 from the loop make 25 entries, of which the first five
        // come from the plain order.
        var loaded = Enumerable.Range(0, level.Spawned.Count).Select(level.SpawnedIndex).ToList();
        Assert.Equal([0, 1, 2, 3, 4], loaded.Take(5));
        for (var i = 5; i < loaded.Count; i++)
        {
            Assert.InRange(loaded[i], 2, 4);
            Assert.DoesNotContain(loaded[i], loaded.Skip(i - 2).Take(2));
        }
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Three candidates with a history of three would leave nothing to draw, so the manager sets
    /// the history to 0 and a level may follow itself.
    /// </summary>
    [Fact]
    public void A_history_as_long_as_the_candidates_is_dropped_and_random_levels_may_then_repeat()
    {
        BuildFive(minRandomLevel: 2, playedLevelsSize: 3);
        LevelSceneFixture.StoredLevelIndex = 5;

        for (var i = 0; i < 30; i++)
        {
            level.FinishWith(LevelResult.Completed);
            // Completing a level moves the index to 6; putting it back to 5 keeps it just past the
            // five levels.
            LevelSceneFixture.StoredLevelIndex = 5;
        }

        Assert.Equal(["[LevelManager] Played Levels Size changed to 0!"], Warnings);
        var loaded = Enumerable.Range(0, level.Spawned.Count).Select(level.SpawnedIndex).ToList();
        // The first entry is skipped because the build loaded level 0 before the index was moved
        // to 5.
        Assert.All(loaded.Skip(1), i => Assert.InRange(i, 2, 4));
        Assert.Contains(Enumerable.Range(1, loaded.Count - 1), i => loaded[i] == loaded[i - 1]);
    }

    /// <summary>
    /// The last valid index of five levels is 4, so 5 is out of range. With the minimum at 0 there
    /// are five candidates, and the history of 2 still fits.
    /// </summary>
    [Fact]
    public void A_min_random_level_past_the_list_becomes_0()
    {
        BuildFive(minRandomLevel: 5, playedLevelsSize: 2);

        Assert.Equal(["[LevelManager] Min Random Level changed to 0!"], Warnings);
        Assert.Equal(0, level.Levels._usedMinRandomLevel);
        Assert.Equal(2, level.Levels._usedPlayedLevelsSize);
    }

    [Theory]
    [InlineData(LevelResult.Failed)]
    [InlineData(LevelResult.Exited)]
    public void A_failed_or_abandoned_random_level_comes_back_as_the_same_asset(LevelResult result)
    {
        // Index 12 is past the list, so the first load is already a random draw, and only
        // remembering it can bring the same asset back.
        LevelSceneFixture.StoredLevelIndex = 12;
        BuildFive(minRandomLevel: 2, playedLevelsSize: 2);
        var first = level.Spawned[0];

        for (var i = 0; i < 5; i++) level.FinishWith(result);

        Assert.All(level.Spawned, s => Assert.Same(first, s));
    }

    [Fact]
    public void After_an_exit_a_new_index_from_the_level_select_still_reloads_the_last_level()
    {
        BuildFive(minRandomLevel: 2, playedLevelsSize: 2);
        // Raised directly instead of through FinishWith, so that the index can change between the
        // finish and the transition.
        new LevelFinished(0, LevelResult.Exited, 0).Invoke();

        LevelSceneFixture.StoredLevelIndex = 3;
        new LevelTransitionStarted().Invoke();

        Assert.Equal([0, 0], level.Spawned.Select((_, i) => level.SpawnedIndex(i)));
    }

    [Fact]
    public void A_test_level_is_loaded_every_time_and_leaves_the_history_empty()
    {
        // This asset is made apart from the list, so Assert.Same cannot be met by a listed level.
        var test = LevelSceneFixture.LevelsWithBottles(2)[0];
        level.Build(LevelSceneFixture.LevelsWithBottles(1, 1, 1), m => m._testLevel = test);

        level.FinishWith(LevelResult.Completed);
        level.FinishWith(LevelResult.Completed);

        Assert.All(level.Spawned, s => Assert.Same(test, s));
        Assert.Equal(3, level.Spawned.Count);
        Assert.Empty(level.Levels._palyedLevels);
    }

    [Fact]
    public void The_old_content_is_gone_before_the_new_level_is_created()
    {
        BuildFive(minRandomLevel: 2, playedLevelsSize: 2);
        var old = level.Levels._currentLevelInstance!;
        // Starts at -1 so that a handler that never ran cannot look like a count of bottles.
        var bottlesAtSpawn = -1;
        void CountBottles(LevelSpawned e) => bottlesAtSpawn = level.Scene.FindAll<Bottle>().Count;
        LevelSpawned.AddListener(CountBottles);

        level.FinishWith(LevelResult.Completed);
        LevelSpawned.RemoveListener(CountBottles);

        Assert.True(old.IsDestroyed);
        // Each level has one bottle, so a count of 2 would mean the old content was still in the
        // scene when LevelSpawned was raised.
        Assert.Equal(1, bottlesAtSpawn);
    }

    [Fact]
    public void Without_levels_the_board_stays_empty_with_a_warning()
    {
        level.Build([]);

        level.FinishWith(LevelResult.Completed);

        Assert.Empty(level.Spawned);
        Assert.Null(level.Levels._currentLevelInstance);
        // One warning comes from the first frame and one from the transition.
        Assert.Equal(2, Warnings.Count(w => w == "[LevelManager] You have no level prefabs"));
    }

    /// <summary>
    /// Progress loses its fraction, so 14.9 gives 14 and 7.5 gives 7. Difficulty is clamped, so 1.3
    /// gives 1 and -0.2 gives 0, while 0.25 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 1.3f, 14, 1f)]
    [InlineData(10f, -0.2f, 10, 0f)]
    [InlineData(7.5f, 0.25f, 7, 0.25f)]
    public void The_curves_give_whole_required_progress_and_a_difficulty_from_0_to_1(float progressValue, float difficultyValue, int required, float difficulty)
    {
        level.Build(LevelSceneFixture.LevelsWithBottles(1), m =>
        {
            m._requiredProgressCurve = _ => progressValue;
            m._difficultyCurve = _ => difficultyValue;
        });

        new LevelStartRequested(0).Invoke();

        Assert.Contains($"LevelStarted(0, {required}, {difficulty})", level.Published);
    }
}
