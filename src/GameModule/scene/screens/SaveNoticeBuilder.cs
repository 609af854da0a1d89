using System.Numerics;
using Engine;

/// <summary>The notice that progress is not being saved: a small pill low on the screen, clear of the home buttons, over every screen, taking no input.</summary>
public static class SaveNoticeBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Save Failed Notice");
        var safe = UiKit.Stretch(root, "Safe Area");
        safe.AddComponent<SafeArea>();
        var pill = UiKit.Image(safe, "Notice", UiKit.Bottom, new Vector2(0f, 185f), new Vector2(620f, 70f), UiStyle.Danger.WithAlpha(0.9f), UiSprites.Pill);
        UiKit.Label(UiKit.Rect(pill.Object, "Text", UiKit.Center, Vector2.Zero, new Vector2(570f, 56f)), "ProgressNotSaved", UiStyle.SmallTextSize, UiStyle.OnButton);
        root.AddComponent<SaveFailedNotice>().notice = pill.Object;
    }
}
