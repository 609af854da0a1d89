/*
 * Assembles the rate prompt under the canvas and wires it to a RatePanel, which receives its
 * settings and each button as they are made. Build attaches no click handlers, so what a star,
 * submit or decline does is up to the panel. The card's parts hang from the rectangle UiKit.Card
 * returns, which scrolls when the screen is too short for the authored size.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The rate prompt: five stars, submit, and later.</summary>
public static class RateScreenBuilder
{
    const int StarCount = 5;
    const float StarSize = 140f;
    static readonly Color StarEmpty = new(0.85f, 0.82f, 0.9f, 1f);

    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Rate Panel");
        var panel = root.AddComponent<RatePanel>();
        panel.content = UiKit.Content(root);
        panel.useSystemReviewAPI = false;
        panel.SupportEmail = SettingsAssets.Get<StringVariable>(ScreenTuning.SupportEmailAsset);
        panel.storePageUrl = SettingsAssets.Get<StringVariable>(ScreenTuning.StorePageUrlAsset);
        panel.applicationIdentifier = ScreenTuning.ApplicationIdentifier;
        panel.productName = ScreenTuning.ProductName;
        UiKit.Backdrop(panel.content.Object);

        var card = UiKit.Card(panel.content.Object, "Card", new Vector2(0f, 60f), new Vector2(UiStyle.CardWidth, 860f));
        UiKit.Ribbon(card, "RateTitle");
        UiKit.Label(card, "Message", "RateMessage", UiKit.Top, new Vector2(0f, -210f), new Vector2(760f, 120f), UiStyle.BodySize, UiStyle.Body);

        var row = UiKit.Rect(card, "Stars", UiKit.Top, new Vector2(0f, -380f), new Vector2(StarCount * (StarSize + 20f), StarSize));
        panel.stars = new Button[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Centres the stars on the row at a pitch of 160: for i = 0 to 4 the offset is (i - 2)
            // * 160, giving -320, -160, 0, 160 and 320. The 800-wide row leaves 10 at each end.
            var star = UiKit.Rect(row, $"Star {i + 1}", UiKit.Center, new Vector2((i - (StarCount - 1) * 0.5f) * (StarSize + 20f), 0f), new Vector2(StarSize));
            UiKit.Image(star, StarEmpty, UiSprites.Star, raycastTarget: true);
            // The gold fill lies over the pale star and starts hidden, so the prompt opens with no
            // rating shown.
            UiKit.Image(UiKit.Stretch(star, "Fill"), UiStyle.Gold, UiSprites.Star).Object.SetActive(false);
            panel.stars[i] = star.AddComponent<Button>();
        }

        panel.rateSubmitButton = UiKit.Button(card, "Rate Submit Button", "Submit", UiKit.Top, new Vector2(0f, -600f), UiStyle.Button, UiStyle.Primary);
        var later = UiKit.Rect(card, "Rate Decline Button", UiKit.Bottom, new Vector2(0f, 80f), new Vector2(500f, 100f));
        // The text has no pill behind it, so this invisible image gives the button a touch area of
        // the full rectangle.
        UiKit.Image(later, Color.Clear, raycastTarget: true);
        UiKit.Label(UiKit.Stretch(later, "Label"), "NotNow", UiStyle.BodySize, UiStyle.Body.WithAlpha(0.75f));
        panel.rateDeclineButton = later.AddComponent<Button>();
    }
}
