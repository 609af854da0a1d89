using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The revive offer; the level controller decides which of its choices show. The card sits low,
/// so the rows a revive clears stay in sight, with the overflowing top row lit over the dimming.
/// </summary>
public static class ReviveScreenBuilder
{
    static readonly Vector2 CardSize = new(UiStyle.CardWidth, 660f);

    /// <summary>The card's middle above the bottom edge: low enough that the board's upper four rows show above its ribbon.</summary>
    const float CardHeight = 370f;

    /// <summary>The choice slot: the revive for coins, for a video, or the restart once the revive is spent; one shows at a time.</summary>
    static readonly Vector2 ChoicePosition = new(0f, -350f);

    static readonly Color DangerFill = UiStyle.Danger.WithAlpha(0.22f);
    static readonly Color DangerEdge = UiStyle.Danger.WithAlpha(0.95f);

    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Revive Panel");
        var panel = root.AddComponent<RevivePanel>();
        panel.content = UiKit.Content(root);
        panel.reviveCost = SettingsAssets.Get<IntVariable>(ScreenTuning.ReviveCostAsset);
        UiKit.Backdrop(panel.content.Object);
        TopRow(panel.content.Object);

        var card = UiKit.Card(panel.content.Object, "Card", UiKit.Bottom, new Vector2(0f, CardHeight), CardSize);
        UiKit.Ribbon(card, "ReviveTitle");
        UiKit.Label(card, "Message", "ReviveMessage", UiKit.Top, new Vector2(0f, -160f), new Vector2(760f, 120f), UiStyle.BodySize, UiStyle.Body);

        var buttons = UiKit.Stretch(card, "Buttons");
        panel.buttonGroup = buttons.AddComponent<ContentGroup>();

        panel.reviveButtonCurrency = UiKit.Button(buttons, "Revive Currency Button", "ReviveCostFormat", UiKit.Top, ChoicePosition, UiStyle.BigButton, UiStyle.Primary);
        UiKit.Image(panel.reviveButtonCurrency.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(90f), UiStyle.Gold, UiSprites.Coin);
        var cost = panel.reviveButtonCurrency.Object.AddComponent<ReviveButtonCurrency>();
        cost.reviveCost = panel.reviveCost;
        cost.reviveCostLabel = panel.reviveButtonCurrency.Object.GetComponentInChildren<TextLabel>(includeInactive: true);

        panel.reviveButton = UiKit.Button(buttons, "Revive Ad Button", "WatchAd", UiKit.Top, ChoicePosition, UiStyle.BigButton, UiStyle.Reward);
        UiKit.Image(panel.reviveButton.Object, "Video", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconVideo);

        // Shown in place of the revive buttons once this level's revive is spent.
        panel.declineReviveButtonBasic = UiKit.Button(buttons, "Restart Button", "Restart", UiKit.Top, ChoicePosition, UiStyle.BigButton, UiStyle.Secondary);
        UiKit.Image(panel.declineReviveButtonBasic.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconRestart);
        panel.declineReviveButtonBasic.Object.SetActive(false);

        // Inside the card, quieter than the offer (text, no pill), yet dark enough to read at once.
        var decline = UiKit.Rect(buttons, "Decline Button", UiKit.Bottom, new Vector2(0f, 115f), new Vector2(500f, 110f));
        UiKit.Image(decline, Color.Clear, raycastTarget: true);
        UiKit.Label(UiKit.Stretch(decline, "Label"), "NoThanks", UiStyle.BodySize, UiStyle.Body);
        panel.declineReviveButton = decline.AddComponent<Button>();
    }

    /// <summary>A faint wash over the row, so its blocks still show, inside a pulsing edge.</summary>
    static void TopRow(SceneObject content)
    {
        var o = UiKit.Stretch(content, "Top Row Danger");
        UiKit.Image(o, DangerFill, UiSprites.Rounded);
        var danger = o.AddComponent<TopRowDanger>();
        danger.glow = UiKit.Image(UiKit.Stretch(o, "Edge"), DangerEdge, UiSprites.Outline);
        danger.color = DangerEdge;
    }
}
