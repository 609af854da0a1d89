/*
 * Builds the level transition cover: a LevelTransitionPanel whose content group holds a
 * full-screen image and a loading caption over it. The image is a raycast target, so while shown
 * it also keeps touches from the board.
 */
using System.Numerics;
using Engine;

/// <summary>The cover that hides the board while one level's content replaces another's.</summary>
public static class TransitionScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Level Transition Panel");
        var panel = root.AddComponent<LevelTransitionPanel>();
        panel.content = UiKit.Content(root);
        panel.useScaleAnimation = false;
        UiKit.Image(UiKit.Stretch(panel.content.Object, "Cover"), UiStyle.TransitionCover, raycastTarget: true);
        UiKit.Label(panel.content.Object, "Loading", "Loading", UiKit.Center, Vector2.Zero, new Vector2(800f, 120f), UiStyle.HeadingSize, UiStyle.OnButton);
    }
}
