/*
 * Checks the in-level HUD against a headless GameWorld: the progress bar, the level screen's
 * visibility, the level number and the cover shown on leaving a level. One test plays a real level
 * and pours liquid into its bottles, while the others raise the game's events by hand and read the
 * panels afterwards. The constructor runs two frames before each test body, and most steps then
 * run a short stretch of game time so that animations can settle. Events are static, so a test
 * that listens must remove its listener in a finally block.
 */
using Engine.Storage;
using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class LevelHudTests : IDisposable
{
    readonly GameWorld world = new();

    public LevelHudTests() => world.Frames(2);

    /// <summary>
    /// Searches inactive objects too, so a label is found even while its panel is hidden. Single
    /// makes the lookup throw if the name is missing or occurs twice under the level panel.
    /// </summary>
    TextLabel Label(string objectName) =>
        world.Find<LevelPanel>().Object.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.Object.Name == objectName);

    [Fact]
    public void Progress_bar_follows_the_cells_the_bottles_received_each_up_to_its_need_and_reads_100_only_at_completion()
    {
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
        world.Play();
        var bar = world.Find<LevelProgressBar>();
        var bottles = world.Scene.FindAll<Bottle>().OrderBy(b => b.Object.Position.X).ToList();
        Assert.True(bottles.Count >= 2);
        var needed = bottles.Sum(b => b.maxBlocksPerBottle);
        var completed = new List<LevelFinished>();
        void OnFinished(LevelFinished e) => completed.Add(e);
        LevelFinished.AddListener(OnFinished);
        try
        {
            Assert.Equal("0% complete", bar.labelCompleted!.Text);

            // Half of the level's cells, poured into the first bottles.
            var half = needed / 2;
            // Spreads half the need from left to right but leaves each bottle at least one cell
            // short, so none completes yet. With two bottles of 10, needed is 20 and half is 10:
            // the first takes 9, the second 1.
            foreach (var bottle in bottles)
            {
                var pour = Math.Min(half, bottle.maxBlocksPerBottle - 1);
                if (pour > 0) bottle.AddLiquidSimple(pour);
                half -= pour;
            }
            world.Seconds(0.6f);
            // The integer division comes first because only whole cells are poured. For a need of
            // 21 that is 10 cells, so the slider stands at 10/21 and the label, which drops the
            // fraction, reads 47%.
            Assert.Equal((needed / 2) / (float)needed, bar.slider!.Value, 4);
            Assert.Equal($"{(int)((needed / 2) * 100f / needed)}% complete", bar.labelCompleted.Text);

            // One bottle short of one cell: more liquid in the others does not count past their need.
            for (var i = 1; i < bottles.Count; i++) bottles[i].AddLiquidSimple(bottles[i].maxBlocksPerBottle * 3);
            // Tops the first bottle up to exactly one cell below its need, allowing for what it
            // got in the first round. With a need of 10 and 9 received this adds 0, and 19 of 20
            // cells read 95%.
            bottles[0].AddLiquidSimple(bottles[0].maxBlocksPerBottle - 1 - bottles[0].cellsReceived);
            world.Seconds(0.6f);
            Assert.Equal($"{(needed - 1) * 100 / needed}% complete", bar.labelCompleted.Text);
            Assert.Empty(completed);

            bottles[0].AddLiquidSimple(1);
            world.Seconds(0.6f);
            Assert.Equal("100% complete", bar.labelCompleted.Text);
            // Waits for the event instead of assuming it has come, since the bar reaching 100% and
            // the level being reported finished are separate steps.
            world.RunUntil(() => completed.Count > 0);
            Assert.Equal(LevelResult.Completed, completed[0].LevelResult);
        }
        finally
        {
            LevelFinished.RemoveListener(OnFinished);
        }
    }

    [Fact]
    public void Level_screen_shows_on_start_and_leaves_on_finish_or_full_progress()
    {
        new LevelStarted(0, 10, 0.1f).Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsShown<LevelPanel>());
        Assert.True(world.IsHidden<CurrencyPanel>());

        // The last two numbers decide: 5 of 10 leaves the screen up, while 10 of 10 below takes it
        // away, although the first number is 5 both times.
        new LevelProgressAdded(5, 5, 10).Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsShown<LevelPanel>());

        new LevelProgressAdded(5, 10, 10).Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsHidden<LevelPanel>());

        // A revive resumes the level, so it has to bring back the screen that full progress has
        // just hidden.
        new ReviveUsed().Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsShown<LevelPanel>());
    }

    [Fact]
    public void Level_number_follows_the_stored_index_when_a_transition_starts()
    {
        new LevelStarted(0, 10, 0.1f).Invoke();
        world.Seconds(0.3f);
        Assert.Equal("Level 1", Label("Level Index").Text);

        // The stored index counts from zero, so 4 reads as "Level 5". Storing it does not touch
        // the label; the text is refreshed by the transition event.
        GameState.Default.Get<LevelIndexSavable>().Value = 4;
        Assert.Equal("Level 1", Label("Level Index").Text);
        new LevelTransitionStarted().Invoke();

        Assert.Equal("Level 5", Label("Level Index").Text);
    }

    [Fact]
    public void Exiting_a_level_hides_the_level_screen_and_covers_the_board_in_the_same_dispatch()
    {
        var transitions = new List<string>();
        void OnStarted(LevelTransitionStarted e) => transitions.Add("started");
        void OnFinished(LevelTransitionFinished e) => transitions.Add("finished");
        LevelTransitionStarted.AddListener(OnStarted);
        LevelTransitionFinished.AddListener(OnFinished);
        try
        {
            new LevelStarted(0, 10, 0.1f).Invoke();
            world.Seconds(0.3f);

            new LevelFinished(0, LevelResult.Exited, 0).Invoke();
            // Read straight after Invoke with no frame run between, so both flags must flip inside
            // the event's own dispatch. A frame's delay would leave the board uncovered for that
            // frame.
            Assert.False(world.Find<LevelPanel>().isShown);
            Assert.True(world.Find<LevelTransitionPanel>().isShown);

            // The transition is checked at two points: after 0.3 s it has only started, and by 0.6
            // s it has finished and its panel is hidden again.
            world.Seconds(0.3f);
            Assert.Equal(["started"], transitions);
            world.Seconds(0.3f);
            Assert.Equal(["started", "finished"], transitions);
            Assert.True(world.IsHidden<LevelTransitionPanel>());
        }
        finally
        {
            LevelTransitionStarted.RemoveListener(OnStarted);
            LevelTransitionFinished.RemoveListener(OnFinished);
        }
    }

    public void Dispose() => world.Dispose();
}
