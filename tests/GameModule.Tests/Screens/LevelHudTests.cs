using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class LevelHudTests : IDisposable
{
    readonly GameWorld world = new();

    public LevelHudTests() => world.Frames(2);

    TextLabel Label(string objectName) =>
        world.Find<LevelPanel>().Object.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.Object.Name == objectName);

    [Theory]
    [InlineData(5, 10, "50% complete")]
    [InlineData(999, 1000, "99% complete")]
    [InlineData(10, 10, "100% complete")]
    public void Progress_bar_fills_and_shows_the_whole_percentage(int total, int required, string expected)
    {
        new LevelStarted(0, required, 0.1f).Invoke();
        var bar = world.Find<LevelProgressBar>();
        Assert.Equal(0f, bar.slider!.Value);

        new LevelProgressAdded(5, total, required).Invoke();
        world.Seconds(0.6f);

        Assert.Equal((float)total / required, bar.slider.Value, 5);
        Assert.Equal(expected, bar.labelCompleted!.Text);
    }

    [Fact]
    public void Level_screen_shows_on_start_and_leaves_on_finish_or_full_progress()
    {
        new LevelStarted(0, 10, 0.1f).Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsShown<LevelPanel>());
        Assert.True(world.IsHidden<CurrencyPanel>());

        new LevelProgressAdded(5, 5, 10).Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsShown<LevelPanel>());

        new LevelProgressAdded(5, 10, 10).Invoke();
        world.Seconds(0.3f);
        Assert.True(world.IsHidden<LevelPanel>());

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
            Assert.False(world.Find<LevelPanel>().isShown);
            Assert.True(world.Find<LevelTransitionPanel>().isShown);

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
