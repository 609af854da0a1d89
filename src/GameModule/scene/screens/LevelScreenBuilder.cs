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

        ProgressBar(safe);

        // In the bottom corners: the board's own panels hold the top corners.
        var home = UiKit.IconButton(safe, "Home Button", UiSprites.IconHome, UiKit.BottomLeft, new Vector2(100f, 90f), UiStyle.Secondary);
        home.Object.AddComponent<BackToHomeButton>();
        var restart = UiKit.IconButton(safe, "Level Restart Button", UiSprites.IconRestart, UiKit.BottomRight, new Vector2(-100f, 90f), UiStyle.Reward);
        restart.Object.AddComponent<RestartButton>();
    }

    static void ProgressBar(SceneObject safe)
    {
        var bar = UiKit.Rect(safe, "Progress Bar", UiKit.Top, new Vector2(0f, -165f), new Vector2(380f, 40f));
        UiKit.Image(bar, UiStyle.BarTrack, UiSprites.Pill);
        var fillArea = UiKit.Stretch(bar, "Fill Area");
        var fill = UiKit.Stretch(fillArea, "Fill");
        UiKit.Image(fill, UiStyle.Primary, UiSprites.Pill);
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = RectTransform.On(fill);
        var percent = UiKit.Rect(bar, "Percent", UiKit.Center, new Vector2(0f, -45f), new Vector2(380f, 46f));
        var progress = bar.AddComponent<LevelProgressBar>();
        progress.labelCompleted = UiKit.Text(percent, "", UiStyle.SmallTextSize, UiStyle.OnButton);
    }
}
