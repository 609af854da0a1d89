/*
 * Compares what the home screen displays with the level loaded behind it. One test matches the
 * goal preview's slots to the level's bottles, before and after a level is completed; the other
 * walks the drawn UI to see that the board's own texts appear in play and are gone on home. Both
 * drive a fresh GameWorld through the policy gate first.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>What home shows around its buttons: the next level's goal, and nothing left over from the last level.</summary>
public sealed class HomeScreenTests : IDisposable
{
    readonly GameWorld world = new();

    /// <summary>
    /// Must run after the world is created, because GameWorld clears the preferences when it starts
    /// without a data directory.
    /// </summary>
    public HomeScreenTests() => Preferences.Store.SetInt("Tutorial", 1);

    /// <summary>
    /// Bottles are read left to right to match the slot order, and alpha is forced to 1 so only the
    /// hue is compared. A bottle that takes 12 blocks gives its colour followed by "×12".
    /// </summary>
    List<string> Expected() => world.Scene.FindAll<Bottle>()
        .OrderBy(b => b.Object.Position.X)
        .Select(b => $"{b.currentColor.WithAlpha(1f)} \u00d7{b.maxBlocksPerBottle}").ToList();

    List<string> Shown() => world.Find<LevelGoalPreview>().slots
        .Where(s => s.Object.ActiveInHierarchy)
        .Select(s => $"{s.bottle!.Color} {s.need!.Text}").ToList();

    [Fact]
    public void Home_shows_the_next_levels_bottles_in_their_colours_with_what_each_needs_and_follows_the_level()
    {
        world.AcceptPolicy();
        var first = Expected();
        Assert.NotEmpty(first);
        Assert.Equal(first, Shown());

        world.Play();
        world.FillEveryBottle();
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);
        world.Tap("Next Level Button");
        world.RunUntil(world.IsShown<HomePanel>);

        // Expected is read again because the bottles now belong to the next level.
        Assert.Equal(Expected(), Shown());
    }

    /// <summary>Texts of the level's display the painter would draw now (rows, score, bottle readouts), outside the screens.</summary>
    List<string> LevelDisplayDrawn()
    {
        var seen = new DrawnTexts();
        world.Scene.Ui.Walk(seen);
        return seen.Texts;
    }

    [Fact]
    public void The_last_levels_rows_score_and_bottle_readouts_are_hidden_on_home_and_back_in_play()
    {
        world.AcceptPolicy();
        world.Seconds(0.5f);
        Assert.Empty(LevelDisplayDrawn());

        world.Play();
        world.Manager.AddScore(120);
        world.Seconds(0.5f);
        var inPlay = LevelDisplayDrawn();
        Assert.Contains("120", inPlay);
        // The score, a percentage and a "0/" readout must all be found in play, otherwise the
        // empty lists on home would prove nothing.
        Assert.Contains(inPlay, t => t.EndsWith('%'));
        Assert.Contains(inPlay, t => t.StartsWith("0/", StringComparison.Ordinal));

        world.BackKey();
        world.RunUntil(world.IsShown<HomePanel>);
        world.Seconds(0.5f);
        Assert.Empty(LevelDisplayDrawn());
    }

    /// <summary>Labels drawn on the board's own canvases (the screens' canvas sorts above them).</summary>
    sealed class DrawnTexts : Engine.UI.IUiVisitor
    {
        public readonly List<string> Texts = new();

        public void Visit(in Engine.UI.UiDrawItem item)
        {
            // Skips empty labels, nearly transparent ones, and those on canvases sorted at or
            // above the screens' own.
            if (item.Element is Engine.UI.TextLabel { Text.Length: > 0 } label && item.Opacity > 0.01f && item.Canvas.SortOrder < UiSceneBuilder.SortOrder)
                Texts.Add(label.Text);
        }
    }

    public void Dispose() => world.Dispose();
}
