/*
 * Builds the home screen on the canvas and wires it to a HomePanel, which gets the play and
 * collection buttons. Most parts are placed for a tall window first and then registered with one
 * ShortScreenPlacement, together with the anchor and position they take in a short one. The corner
 * buttons and the version text aren't registered. A part that is moved or added in the middle
 * column therefore usually needs both placements checked.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The home screen: title, the next level's goal, level number, play, free coins, settings and the developer entry.</summary>
public static class HomeScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Home Panel");
        var panel = root.AddComponent<HomePanel>();
        panel.hideMenuAtLvl1 = ScreenTuning.HideMenuAtFirstLevel;
        panel.content = UiKit.Content(root);
        var safe = UiKit.Stretch(panel.content.Object, "Safe Area");
        safe.AddComponent<SafeArea>();

        // A short window has the column's parts side by side: the strip keeps the top middle.
        var shortScreen = safe.AddComponent<ShortScreenPlacement>();
        // A size is passed only where the short layout needs a different one: the title shrinks
        // from 900 by 260 to 380 by 130. There the title stands on the left and the reward meter
        // on the right, both above the level goal, whose top edge is at 250.
        shortScreen.Add(Title(safe), UiKit.Center, new Vector2(-400f, 340f), new Vector2(380f, 130f));
        shortScreen.Add(HomeGoal.Build(safe), UiKit.Center, new Vector2(0f, 130f));

        var level = UiKit.Rect(safe, "Level Index", UiKit.Bottom, new Vector2(0f, 640f), new Vector2(600f, 100f));
        UiKit.Text(level, "LevelFormat", UiStyle.HeadingSize, UiStyle.OnButton);
        level.AddComponent<LevelIndexDisplay>();
        shortScreen.Add(RectTransform.On(level), UiKit.Center, new Vector2(0f, -30f));

        // In the tall layout the column is stacked from the bottom edge: free coins at 290, play
        // at 470, level number at 640, the meter's bar at 765 and its title at 820. The bar's top
        // is at 787 and the title's foot at 790, so neither can grow without moving the other.
        var meterTitle = UiKit.Label(safe, "Reward Meter Title", "RewardProgress", UiKit.Bottom, new Vector2(0f, 820f), new Vector2(600f, 60f), UiStyle.SmallTextSize, UiStyle.OnButton);
        shortScreen.Add(meterTitle.RectTransform, UiKit.Center, new Vector2(400f, 370f), new Vector2(360f, 60f));
        var meter = RewardScreenBuilder.ProgressBar(safe, UiKit.Bottom, new Vector2(0f, 765f), new Vector2(520f, 44f));
        shortScreen.Add(RectTransform.On(meter.Object), UiKit.Center, new Vector2(400f, 315f), new Vector2(340f, 44f));

        panel.playButton = UiKit.Button(safe, "Play Button", "Play", UiKit.Bottom, new Vector2(0f, 470f), UiStyle.BigButton, UiStyle.Primary);
        // Play is wired straight to the panel's method, whereas the other buttons here carry a
        // component of their own.
        panel.playButton.OnClick += panel.OnPlayButtonClicked;
        shortScreen.Add(panel.playButton.RectTransform, UiKit.Center, new Vector2(-285f, -170f));

        shortScreen.Add(GainCurrency(safe), UiKit.Center, new Vector2(315f, -170f));

        // The bottom corners, as on the level screen: the board's panels hold the top ones.
        var settings = UiKit.IconButton(safe, "Settings Button", UiSprites.IconGear, UiKit.BottomLeft, new Vector2(100f, 90f), UiStyle.Secondary);
        settings.Object.AddComponent<SettingsButton>();
        panel.collectionButton = CollectionButton(safe);

        var developer = UiKit.Button(safe, "Developer Button", "DeveloperTitle", UiKit.BottomRight, new Vector2(-180f, 90f), new Vector2(300f, 110f), UiStyle.Quiet);
        developer.Object.AddComponent<DeveloperButton>();
        developer.Object.AddComponent<DeveloperModeVisibility>();

        var version = UiKit.Rect(safe, "Version", UiKit.Bottom, new Vector2(0f, 40f), new Vector2(400f, 50f));
        UiKit.Text(version, "AppVersionFormat", UiStyle.SmallTextSize, UiStyle.OnButton.WithAlpha(0.7f));
        version.AddComponent<AppVersionDisplay>();
    }

    /// <summary>The game's name; quick taps on it switch developer mode.</summary>
    static RectTransform Title(SceneObject safe)
    {
        // The clear image makes the title's whole rectangle a touch target, not just its letters.
        // The button isn't a focus stop, so moving the focus through the menu passes over the
        // title. The toggle gets the number of taps and the time limit from ScreenTuning.
        var title = UiKit.Rect(safe, "Title", UiKit.Center, new Vector2(0f, 280f), new Vector2(900f, 260f));
        UiKit.Image(title, Color.Clear, raycastTarget: true);
        UiKit.Label(UiKit.Stretch(title, "Name"), "GameTitle", 150f, UiStyle.OnButton);
        title.AddComponent<Button>().IsFocusStop = false;
        var toggle = title.AddComponent<DeveloperModeToggle>();
        toggle.requiredClicksCount = ScreenTuning.DeveloperModeTaps;
        toggle.timeout = ScreenTuning.DeveloperModeTapTimeout;
        return RectTransform.On(title);
    }

    /// <summary>The way to the collection, with the badge that says something can be bought or is new.</summary>
    static Button CollectionButton(SceneObject safe)
    {
        var button = UiKit.IconButton(safe, "Collection Button", UiSprites.IconCollection, UiKit.BottomLeft, new Vector2(260f, 90f), UiStyle.Ribbon);
        // The badge's centre lies 14 inside the button's top right corner and it is 44 across, so
        // it sticks out 8 past both edges.
        var badge = UiKit.Image(button.Object, "Notification", UiKit.TopRight, new Vector2(-14f, -14f), new Vector2(44f), UiStyle.Danger, UiSprites.Circle);
        var notification = button.Object.AddComponent<ShopButtonNotification>();
        // Reads the same cost asset as the collection's unlock button, so the badge is judged
        // against the price charged there.
        notification.currencyCost = SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset);
        notification.notification = badge.Object;
        return button;
    }

    /// <summary>
    /// Assembled by hand from a pill, an icon and a caption that sits right of centre. From the
    /// left edge the icon spans 30 to 110 and the caption 120 to 540 of the 560, so widening the
    /// caption to the left would soon run into the icon.
    /// </summary>
    static RectTransform GainCurrency(SceneObject safe)
    {
        var button = UiKit.Rect(safe, "Gain Currency Button", UiKit.Bottom, new Vector2(0f, 290f), new Vector2(560f, 120f));
        UiKit.Image(button, UiStyle.Reward, UiSprites.Pill, raycastTarget: true);
        button.AddComponent<Button>();
        UiKit.Image(button, "Video", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconVideo);
        // Clear of the icon, so a long caption shrinks rather than running under it.
        var caption = UiKit.Label(button, "Label", "GainCurrencyFormat", UiKit.Center, new Vector2(50f, 0f), new Vector2(420f, 100f), UiStyle.BodySize, UiStyle.OnButton);
        var gain = button.AddComponent<GainCurrencyButton>();
        // The amount comes from a shared settings asset, and the caption is handed over with it
        // because its text is a format with the amount to fill in.
        gain.currencyGain = SettingsAssets.Get<IntVariable>(ScreenTuning.CurrencyGainAsset);
        gain.currencyGainLabel = caption;
        return RectTransform.On(button);
    }
}
