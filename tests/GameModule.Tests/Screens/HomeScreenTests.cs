using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>What home shows around its buttons: the next level's goal, and nothing left over from the last level.</summary>
public sealed class HomeScreenTests : IDisposable
{
    readonly GameWorld world = new();

    public HomeScreenTests() => Preferences.Store.SetInt("Tutorial", 1);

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

        Assert.Equal(Expected(), Shown());
    }

    public void Dispose() => world.Dispose();
}
