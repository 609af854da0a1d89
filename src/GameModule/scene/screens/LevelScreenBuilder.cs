using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The level screen over the board: level number, progress bar, home and restart buttons.</summary>
public static class LevelScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Level Panel");
        var panel = root.AddComponent<LevelPanel>();
        panel.content = UiKit.Content(root);
        panel.useScaleAnimation = false;
        var safe = UiKit.Stretch(panel.content.Object, "Safe Area");
        safe.AddComponent<SafeArea>();

        var level = UiKit.Rect(safe, "Level Index", UiKit.Top, new Vector2(0f, -80f), new Vector2(380f, 90f));
        level.AddComponent<LevelIndexDisplay>();
        UiKit.Text(level, "LevelFormat", UiStyle.HeadingSize, UiStyle.OnButton);

        // On a short window the board's bottles come up to the top: level and progress go beside the board, under the score.
        var shortScreen = safe.AddComponent<ShortScreenPlacement>();
        shortScreen.Add(RectTransform.On(level), UiKit.TopRight, new Vector2(-210f, -230f));
        var (bar, percent) = ProgressBar(safe);
        shortScreen.Add(bar, UiKit.TopRight, new Vector2(-210f, -310f));
        shortScreen.Add(percent, UiKit.TopRight, new Vector2(-210f, -360f));

        // In the bottom corners: the board's own panels hold the top corners.
        var home = UiKit.IconButton(safe, "Home Button", UiSprites.IconHome, UiKit.BottomLeft, new Vector2(100f, 90f), UiStyle.Secondary);
        home.Object.AddComponent<BackToHomeButton>();
        var restart = UiKit.IconButton(safe, "Level Restart Button", UiSprites.IconRestart, UiKit.BottomRight, new Vector2(-100f, 90f), UiStyle.Reward);
        restart.Object.AddComponent<RestartButton>();
    }

    static (RectTransform Bar, RectTransform Percent) ProgressBar(SceneObject safe)
    {
        var bar = UiKit.Rect(safe, "Progress Bar", UiKit.Top, new Vector2(0f, -165f), new Vector2(380f, 40f));
        UiKit.Image(bar, UiStyle.BarTrack, UiSprites.Pill);
        var fillArea = UiKit.Stretch(bar, "Fill Area");
        var fill = UiKit.Stretch(fillArea, "Fill");
        UiKit.Image(fill, UiStyle.Primary, UiSprites.Pill);
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = RectTransform.On(fill);
        // Beside the bar rather than on it, so it takes no room from the fill.
        var percent = UiKit.Rect(safe, "Percent", UiKit.Top, new Vector2(0f, -210f), new Vector2(380f, 46f));
        var progress = bar.AddComponent<LevelProgressBar>();
        progress.labelCompleted = UiKit.Text(percent, "", UiStyle.SmallTextSize, UiStyle.OnButton);
        return (RectTransform.On(bar), RectTransform.On(percent));
    }
}
