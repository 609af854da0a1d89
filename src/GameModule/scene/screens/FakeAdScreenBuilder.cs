using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The ad screens over everything else: the developer's imitation ads, one per ad type with a
/// button for every result, and the short message when a rewarded ad could not play.
/// </summary>
public static class FakeAdScreenBuilder
{
    /// <summary>Every result a fake ad can answer with: the caption key and the button's colour.</summary>
    static readonly (AdResult Result, string Key, Color Color)[] Answers =
    [
        (AdResult.Watched, "FakeAdWatched", UiStyle.Primary),
        (AdResult.Skipped, "FakeAdSkipped", UiStyle.Secondary),
        (AdResult.NotReady, "FakeAdNotReady", UiStyle.Reward),
        (AdResult.NoConnection, "FakeAdNoConnection", UiStyle.Danger),
    ];

    static readonly Color InterstitialArt = Color.FromHex("#26C6DA");
    static readonly Color RewardedArt = Color.FromHex("#FFB300");

    public static void Build(SceneObject canvas)
    {
        FakeAds(canvas);
        Messages(canvas);
    }

    static void FakeAds(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Fake Ad Panel");
        var panel = root.AddComponent<FakeAdPanel>();
        panel.content = UiKit.Content(root);
        UiKit.Image(UiKit.Stretch(panel.content.Object, "Backdrop"), UiStyle.Backdrop.WithAlpha(0.92f), raycastTarget: true);
        panel.interstitialAd = FakeAd(panel.content.Object, AdType.Interstitial, "FakeInterstitialTitle", InterstitialArt, UiSprites.Coin);
        panel.rewardedAd = FakeAd(panel.content.Object, AdType.Rewarded, "FakeRewardedTitle", RewardedArt, UiSprites.IconVideo);
    }

    /// <summary>One imitation ad: a card with a made-up advert and the answer buttons below it.</summary>
    static SceneObject FakeAd(SceneObject parent, AdType type, string titleKey, Color art, string icon)
    {
        var group = UiKit.Stretch(parent, type + " Ad");
        var card = UiKit.Card(group, "Card", Vector2.Zero, new Vector2(UiStyle.CardWidth, 1320f), belowStrip: false);
        UiKit.Ribbon(card, titleKey);

        var picture = UiKit.Image(card, "Advert", UiKit.Top, new Vector2(0f, -480f), new Vector2(780f, 560f), art, UiSprites.Rounded).Object;
        UiKit.Image(picture, "Icon", UiKit.Center, new Vector2(0f, 60f), new Vector2(260f), UiStyle.OnButton, icon);
        UiKit.Label(picture, "Slogan", "FakeAdSlogan", UiKit.Bottom, new Vector2(0f, 90f), new Vector2(700f, 110f), UiStyle.HeadingSize, UiStyle.OnButton);
        UiKit.Label(card, "Hint", "FakeAdHint", UiKit.Top, new Vector2(0f, -830f), new Vector2(780f, 80f), UiStyle.SmallTextSize, UiStyle.Body);

        for (var i = 0; i < Answers.Length; i++)
        {
            var (result, key, color) = Answers[i];
            var position = new Vector2(i % 2 == 0 ? -205f : 205f, 310f - i / 2 * 160f);
            var button = UiKit.Button(card, $"Fake {type} {result} Button", key, UiKit.Bottom, position, new Vector2(390f, 130f), color);
            button.Object.GetComponentInChildren<TextLabel>(includeInactive: true)!.MaxFontSize = UiStyle.BodySize;
            var answer = button.Object.AddComponent<FakeAdButton>();
            answer.adType = type;
            answer.adResult = result;
        }
        return group;
    }

    static void Messages(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Ads Messages");
        var panel = root.AddComponent<AdsMessages>();
        panel.content = UiKit.Content(root);
        panel.notReadyMessage = Message(panel.content.Object, "Not Ready Message", "AdNotReady");
        panel.noConnectionMessage = Message(panel.content.Object, "No Connection Message", "AdNoConnection");
    }

    /// <summary>A dark pill low on the screen; it takes no touches, so play goes on under it.</summary>
    static SceneObject Message(SceneObject parent, string name, string key)
    {
        var pill = UiKit.Image(parent, name, UiKit.Bottom, new Vector2(0f, 420f), new Vector2(900f, 150f), UiStyle.Strip.WithAlpha(0.9f), UiSprites.Pill).Object;
        UiKit.Label(pill, "Text", key, UiKit.Center, Vector2.Zero, new Vector2(820f, 120f), UiStyle.BodySize, UiStyle.OnButton);
        return pill;
    }
}
