/*
 * Builds the settings screen: a card with four switch rows, link buttons, social buttons and
 * close. Build creates the rows first and stores their toggles in the SettingsPanel, because
 * Manager then reads them from there to give SettingsManager a feedback for each. The links carry
 * their own components with addresses from ScreenTuning, and close relies on BackToHomeButton, so
 * none of those buttons is stored in the panel.
 */
using System.Numerics;
using Engine;
using Engine.Feedback;
using Engine.Tweening;
using Engine.UI;

/// <summary>Settings: the four switches, the policy and terms links, the social links, and close.</summary>
public static class SettingsScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Settings Panel");
        var panel = root.AddComponent<SettingsPanel>();
        panel.content = UiKit.Content(root);
        UiKit.Backdrop(panel.content.Object);

        var card = UiKit.Card(panel.content.Object, "Card", new Vector2(0f, -40f), new Vector2(UiStyle.CardWidth, 1440f));
        UiKit.Ribbon(card, "Settings");

        panel.musicSettingToggle = Row(card, "Music", 0);
        panel.audioSettingToggle = Row(card, "Sound", 1);
        panel.vibrationsSettingToggle = Row(card, "Vibration", 2);
        panel.colorBlindSettingToggle = Row(card, "ColorBlind", 3);
        // Must follow the four Row calls: Pop reads each toggle's object, and an unset toggle
        // would fail there.
        Manager(root, panel);

        var policy = UiKit.Button(card, "Policy Button", "PrivacyPolicy", UiKit.Top, new Vector2(0f, -760f), new Vector2(640f, 110f), UiStyle.Secondary);
        policy.Object.AddComponent<PolicyButton>().policyUrl = ScreenTuning.PolicyUrl;
        var terms = UiKit.Button(card, "Terms Button", "TermsOfUse", UiKit.Top, new Vector2(0f, -890f), new Vector2(640f, 110f), UiStyle.Secondary);
        terms.Object.AddComponent<TermsButton>().termsUrl = ScreenTuning.TermsUrl;

        Social(card);

        var close = UiKit.Button(card, "Close Button", "Close", UiKit.Bottom, new Vector2(0f, 110f), UiStyle.Button, UiStyle.Primary);
        close.Object.AddComponent<BackToHomeButton>();
    }

    /// <summary>
    /// The key names the row and is also its caption's localisation key. Rows 120 tall step down by
    /// 130, at -220, -350, -480 and -610. A fifth, at -740, would run into the policy button at
    /// -760.
    /// </summary>
    static Toggle Row(SceneObject card, string key, int index) => UiKit.SwitchRow(card, key + " Row", key, -220f - index * 130f);

    /// <summary>The switches' on and off looks: a little pop of the switch that flipped.</summary>
    static void Manager(SceneObject root, SettingsPanel panel)
    {
        var manager = root.AddComponent<SettingsManager>();
        manager.turnOnMusic = Pop(root, panel.musicSettingToggle);
        // On and off share one player, so a switch pops the same way in both directions.
        manager.turnOffMusic = manager.turnOnMusic;
        manager.turnOnSFX = Pop(root, panel.audioSettingToggle);
        manager.turnOffSFX = manager.turnOnSFX;
        manager.turnOnHaptics = Pop(root, panel.vibrationsSettingToggle);
        manager.turnOffHaptics = manager.turnOnHaptics;
        manager.turnOnColorBlind = Pop(root, panel.colorBlindSettingToggle);
        manager.turnOffColorBlind = manager.turnOnColorBlind;
    }

    static FeedbackPlayer Pop(SceneObject root, Toggle toggle)
    {
        // Named after the toggle's parent because SwitchRow calls each switch object "Switch"; the
        // row's name tells the players apart, as in "Music Row Feedback".
        var player = root.AddChild(toggle.Object.Parent!.Name + " Feedback").AddComponent<FeedbackPlayer>();
        // Keeps the pop playing when the game's time scale is slowed or stopped.
        player.IgnoreTimeScale = true;
        // The target is the switch itself, so the track and knob pop while the row's caption stays
        // still.
        player.Add(new PunchEffect { Target = toggle.Object, Channel = TransformChannel.Scale, Punch = new Vector3(0.15f), Duration = 0.25f });
        return player;
    }

    static void Social(SceneObject card)
    {
        UiKit.Label(card, "Follow Us", "FollowUs", UiKit.Top, new Vector2(0f, -1010f), new Vector2(700f, 70f), UiStyle.BodySize, UiStyle.Body);
        // A rectangle of no size that only carries the component; the buttons it refers to are
        // children of the card.
        var social = UiKit.Rect(card, "Social", UiKit.Top, Vector2.Zero, Vector2.Zero);
        var buttons = social.AddComponent<SocialMediaButtons>();
        buttons.twitterButton = SocialButton(card, "Twitter", -270f, Color.FromHex("#1DA1F2"));
        buttons.facebookButton = SocialButton(card, "Facebook", 0f, Color.FromHex("#1877F2"));
        buttons.instagramButton = SocialButton(card, "Instagram", 270f, Color.FromHex("#E1306C"));
        buttons.twitterUrl = ScreenTuning.TwitterUrl;
        buttons.twitterAppUrl = ScreenTuning.TwitterAppUrl;
        buttons.instagramUrl = ScreenTuning.InstagramUrl;
        buttons.instagramAppUrl = ScreenTuning.InstagramAppUrl;
        buttons.facebookUrl = ScreenTuning.FacebookUrl;
        buttons.facebookAppUrl = ScreenTuning.FacebookAppUrl;
    }

    /// <summary>
    /// The network name serves as both the object's name and the caption's key. Buttons 240 wide at
    /// -270, 0 and 270 leave gaps of 30.
    /// </summary>
    static Button SocialButton(SceneObject card, string network, float x, Color color)
    {
        var button = UiKit.Button(card, network + " Button", network, UiKit.Top, new Vector2(x, -1110f), new Vector2(240f, 100f), color);
        // UiKit.Button caps its caption at the normal button text size. These buttons are narrow,
        // so the cap is lowered and auto-sizing keeps the three captions small.
        button.Object.GetComponentInChildren<TextLabel>(includeInactive: true)!.MaxFontSize = UiStyle.SmallTextSize;
        return button;
    }
}
