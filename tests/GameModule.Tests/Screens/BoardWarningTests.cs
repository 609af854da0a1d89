using System.Numerics;

namespace GameModule.Tests.Screens;

/// <summary>The warnings a climbing stack sets off are written over the rows they warn of, clear of the bottles.</summary>
public sealed class BoardWarningTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(400, 300)]
    public void Last_chance_stands_over_the_board_touching_no_bottle_label(int width, int height)
    {
        using var w = new GameWorld();
        w.Scene.Input.ScreenSize = new Vector2(width, height);
        w.AcceptPolicy();
        w.Play();

        w.Find<BoardProgress>().warningFeedBackC!.Play();
        w.Seconds(0.5f);

        var problems = LayoutCheck.Run(w.Scene, "warning").Where(p => p.Contains("Last chance!")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
