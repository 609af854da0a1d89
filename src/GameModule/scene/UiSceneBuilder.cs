using Engine;
using Engine.UI;

/// <summary>
/// The UI canvas with every screen, in drawing order: the level screen under the menus, the
/// result screens over them, the currency strip above those, the transition and the policy gate on
/// top, and over all the notice that progress is not being saved.
/// </summary>
public static class UiSceneBuilder
{
    /// <summary>The screens cover the board's own labels and HUD.</summary>
    public const int SortOrder = BoardSceneBuilder.HudSortOrder + 10;

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("UI Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiStyle.ReferenceResolution;
        scaler.MatchWidthOrHeight = 1f; // with the aspect-ratio scaler the layout always has its full width and height
        scaler.MinScaleFactor = UiStyle.LeastScale;
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.AddComponent<AspectRatioScaler>().canvasScaler = scaler;
        canvas.AddComponent<UIManager>();

        LevelScreenBuilder.Build(canvas);
        HomeScreenBuilder.Build(canvas);
        SettingsScreenBuilder.Build(canvas);
        DeveloperScreenBuilder.Build(canvas);
        CollectionScreenBuilder.Build(canvas, scene);
        // The strip is built before the result screens that fly coins to it, and drawn over them.
        var currencyStrip = CurrencyStripBuilder.Build(canvas);
        SummaryScreenBuilder.Build(canvas, currencyStrip.Coin);
        ReviveScreenBuilder.Build(canvas);
        RewardScreenBuilder.Build(canvas, currencyStrip.Coin);
        RateScreenBuilder.Build(canvas);
        currencyStrip.Root.SetAsLastSibling();
        TransitionScreenBuilder.Build(canvas);
        ToastBuilder.Build(canvas);
        PolicyScreenBuilder.Build(canvas);
        SaveNoticeBuilder.Build(canvas);
        FakeAdScreenBuilder.Build(canvas);
        ConnectReviveButtons(scene);
    }

    /// <summary>
    /// Hands the revive screen's choices to the level controller, which shows the ones that apply
    /// when a level fails. A scene that builds the controller after the screens calls it again.
    /// </summary>
    public static void ConnectReviveButtons(Scene scene)
    {
        var manager = scene.FindFirst<GameManager>(includeInactive: true);
        var revive = scene.FindFirst<RevivePanel>(includeInactive: true);
        if (manager is null || revive is null) return;
        manager.reviveButtonCurrency = revive.reviveButtonCurrency.Object;
        manager.reviveButtonAd = revive.reviveButton.Object;
        manager.restartButton = revive.declineReviveButtonBasic.Object;
    }
}
