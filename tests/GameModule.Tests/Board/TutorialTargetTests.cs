/*
 * Plays the first level up to its tutorial and checks the outline over the target cells together
 * with its line of text. The test runs the world until the tutorial's step count is 1, reads
 * outline, hint and target block from the scene, then invokes the tutorial-complete action and
 * expects outline and hint to be gone two frames later.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using GameModule.Tests.Screens;

namespace GameModule.Tests.Board;

/// <summary>The first level's tutorial shows where the block goes: a glowing outline of the cells, and a line saying so.</summary>
public sealed class TutorialTargetTests : IDisposable
{
    readonly GameWorld world = new();

    [Fact]
    public void The_target_cells_glow_with_the_line_above_them_while_the_tutorial_waits_and_no_grey_square_is_drawn()
    {
        world.AcceptPolicy();
        world.Play();
        var tutorial = world.Find<TwoStepTutorial>();
        world.RunUntil(() => tutorial.tutorialStepCount == 1, 20f);
        world.Frames(2);

        var outline = world.Find<TutorialTargetOutline>();
        Assert.True(outline.outline!.Enabled);
        var target = tutorial.tutorialTargetBlockA!;
        // Projects a point half a unit from the block's position along negative z, which must land
        // inside the outline's screen rectangle.
        Assert.True(outline.RectTransform.ScreenRect.Contains(world.OnScreen(target.Position + new Vector3(0f, 0f, -0.5f))));
        var hint = outline.hint!.Object.GetComponentInChildren<TextLabel>()!;
        Assert.True(hint.Object.ActiveInHierarchy);
        Assert.Equal("Drag the block here", hint.Text);
        // Screen y grows upward here, so Y plus Height is the outline's top edge; one unit of
        // slack absorbs rounding.
        Assert.True(outline.hint.ScreenRect.Y >= outline.RectTransform.ScreenRect.Y + outline.RectTransform.ScreenRect.Height - 1f, "the line sits above the cells");
        Assert.Null(target.GetComponent<MeshRenderer>());

        world.Manager.gameActions.m_OnTutorialComplete.Invoke();
        world.Frames(2);
        Assert.False(outline.outline.Enabled);
        Assert.False(hint.Object.ActiveInHierarchy);
    }

    public void Dispose() => world.Dispose();
}
