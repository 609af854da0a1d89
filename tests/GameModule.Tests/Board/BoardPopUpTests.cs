/*
 * Brings the whole game to the board, sends a single score event at the first or last column and
 * checks that its label stays between the board's edges, on a portrait and on a landscape screen.
 */
using System.Numerics;
using Engine.Storage;
using Engine.UI;
using GameModule.Tests.Screens;

namespace GameModule.Tests.Board;

/// <summary>The "+N" pop-ups of the real board stay on it, even for blocks against a wall.</summary>
public sealed class BoardPopUpTests : IDisposable
{
    readonly GameWorld world = new();

    [Theory]
    [InlineData(0f, 540, 960)]
    [InlineData(7f, 540, 960)]
    [InlineData(0f, 1280, 720)]
    [InlineData(7f, 1280, 720)]
    public void A_pop_up_for_a_block_against_a_wall_is_drawn_inside_the_board(float column, int width, int height)
    {
        world.Scene.Input.ScreenSize = new Vector2(width, height);
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
        world.Play();
        var camera = world.Scene.Rendering.MainCamera!;
        var (min, max) = BoardArea.Viewport(camera, 0, 0, GridManager.width - 1, GridManager.height - 1);
        // Viewport gives fractions of the screen, so they are multiplied by the width to compare
        // with the label's pixels.
        var left = min.X * width;
        var right = max.X * width;

        // The event is raised directly, so no row has to be cleared against the wall first.
        new ScoreAdded(120, 120, new Vector3(column, 4f, 0f)).Invoke();
        world.Seconds(0.3f); // grown to full size

        var shown = world.Find<ScoreFeedbackMessage>().Object.GetComponentsInChildren<TextLabel>()
            .Single(l => l.Text == "+120").RectTransform.ScreenRect;
        // Half a pixel on either side allows for rounding.
        Assert.True(shown.X >= left - 0.5f && shown.X + shown.Width <= right + 0.5f,
            $"the pop-up spans {shown.X:0}..{shown.X + shown.Width:0} px, the board {left:0}..{right:0} px");
    }

    public void Dispose() => world.Dispose();
}
