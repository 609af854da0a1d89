using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The revive offer; the level controller decides which of its choices show.</summary>
public static class ReviveScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Revive Panel");
        var panel = root.AddComponent<RevivePanel>();
        panel.content = UiKit.Content(root);
        panel.reviveCost = SettingsAssets.Get<IntVariable>(ScreenTuning.ReviveCostAsset);
        UiKit.Backdrop(panel.content.Object);

        var card = UiKit.Card(panel.content.Object, "Card", new Vector2(0f, 80f), new Vector2(UiStyle.CardWidth, 940f));
        UiKit.Ribbon(card, "ReviveTitle");
        UiKit.Label(card, "Message", "ReviveMessage", UiKit.Top, new Vector2(0f, -230f), new Vector2(760f, 160f), UiStyle.BodySize, UiStyle.Body);

        var buttons = UiKit.Stretch(card, "Buttons");
        panel.buttonGroup = buttons.AddComponent<ContentGroup>();

        panel.reviveButtonCurrency = UiKit.Button(buttons, "Revive Currency Button", "ReviveCostFormat", UiKit.Top, new Vector2(0f, -470f), UiStyle.BigButton, UiStyle.Primary);
        UiKit.Image(panel.reviveButtonCurrency.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(90f), UiStyle.Gold, UiSprites.Coin);
        var cost = panel.reviveButtonCurrency.Object.AddComponent<ReviveButtonCurrency>();
        cost.reviveCost = panel.reviveCost;
        cost.reviveCostLabel = panel.reviveButtonCurrency.Object.GetComponentInChildren<TextLabel>(includeInactive: true);

        panel.reviveButton = UiKit.Button(buttons, "Revive Ad Button", "WatchAd", UiKit.Top, new Vector2(0f, -470f), UiStyle.BigButton, UiStyle.Reward);
        UiKit.Image(panel.reviveButton.Object, "Video", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconVideo);

        // Shown in place of the revive buttons once this level's revive is spent.
        panel.declineReviveButtonBasic = UiKit.Button(buttons, "Restart Button", "Restart", UiKit.Top, new Vector2(0f, -660f), UiStyle.Button, UiStyle.Secondary);
        UiKit.Image(panel.declineReviveButtonBasic.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconRestart);
        panel.declineReviveButtonBasic.Object.SetActive(false);

        // Inside the card, quieter than the offer, so it reads without drawing the eye first.
        var decline = UiKit.Rect(buttons, "Decline Button", UiKit.Bottom, new Vector2(0f, 90f), new Vector2(500f, 110f));
        UiKit.Image(decline, Color.Clear, raycastTarget: true);
        UiKit.Label(UiKit.Stretch(decline, "Label"), "NoThanks", UiStyle.BodySize, UiStyle.Body.WithAlpha(0.75f));
        panel.declineReviveButton = decline.AddComponent<Button>();
    }
}
