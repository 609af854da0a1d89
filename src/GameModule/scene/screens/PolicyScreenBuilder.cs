using System.Numerics;
using Engine;

/// <summary>The policy gate shown until the player accepts: welcome, the two links, accept.</summary>
public static class PolicyScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Policy Panel");
        var panel = root.AddComponent<PolicyPanel>();
        panel.content = UiKit.Content(root);
        UiKit.Image(UiKit.Stretch(panel.content.Object, "Backdrop"), UiStyle.TransitionCover, raycastTarget: true);

        // Short enough to fit whole on a small landscape window: the gate's one button must show.
        var card = UiKit.Card(panel.content.Object, "Card", Vector2.Zero, new Vector2(UiStyle.CardWidth, 800f), belowStrip: false);
        UiKit.Ribbon(card, "PolicyTitle");
        UiKit.Label(card, "Message", "PolicyMessage", UiKit.Top, new Vector2(0f, -205f), new Vector2(780f, 240f), UiStyle.BodySize, UiStyle.Body);

        var policy = UiKit.Button(card, "Policy Button", "PrivacyPolicy", UiKit.Top, new Vector2(0f, -395f), new Vector2(640f, 110f), UiStyle.Secondary);
        policy.Object.AddComponent<PolicyButton>().policyUrl = ScreenTuning.PolicyUrl;
        var terms = UiKit.Button(card, "Terms Button", "TermsOfUse", UiKit.Top, new Vector2(0f, -520f), new Vector2(640f, 110f), UiStyle.Secondary);
        terms.Object.AddComponent<TermsButton>().termsUrl = ScreenTuning.TermsUrl;

        panel.acceptButton = UiKit.Button(card, "Accept Button", "Accept", UiKit.Bottom, new Vector2(0f, 110f), UiStyle.BigButton, UiStyle.Primary);
    }
}
