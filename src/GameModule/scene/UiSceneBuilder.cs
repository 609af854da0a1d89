using Engine;
using Engine.UI;

/// <summary>
/// The UI canvas with every screen, in drawing order: the level screen under the menus, the
/// result screens over them, the currency strip above those, the transition and the policy gate on top.
/// </summary>
public static class UiSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("UI Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiStyle.ReferenceResolution;
        scaler.MatchWidthOrHeight = 1f; // with the aspect-ratio scaler the layout always has its full width and height
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<AspectRatioScaler>().canvasScaler = scaler;
        canvas.AddComponent<UIManager>();
        UiServicesBuilder.Build(canvas);

        LevelScreenBuilder.Build(canvas);
        CurrencyStripBuilder.Build(canvas);
        TransitionScreenBuilder.Build(canvas);
        PolicyScreenBuilder.Build(canvas);
    }
}
