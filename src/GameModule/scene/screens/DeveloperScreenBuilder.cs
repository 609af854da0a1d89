/*
 * Builds the developer panel as one card with fixed rows, measured from the card's top except for
 * the back button at its foot. Each control is made with UiKit or the Slider helper and then given
 * the component that acts on it, so the builder itself holds no behaviour. Building this panel
 * also builds the visual settings screen, whose result the button here keeps.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The developer tools: jump to a level, fake ads and the event log on or off, wipe all data, back home.</summary>
public static class DeveloperScreenBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Developer Panel");
        var panel = root.AddComponent<DeveloperPanel>();
        panel.content = UiKit.Content(root);
        UiKit.Backdrop(panel.content.Object);
        var card = UiKit.Card(panel.content.Object, "Card", Vector2.Zero, new Vector2(UiStyle.CardWidth, 1380f));
        UiKit.Ribbon(card, "DeveloperTitle");

        UiKit.Label(card, "Level Select Title", "LevelSelect", UiKit.Top, new Vector2(0f, -190f), new Vector2(700f, 80f), UiStyle.BodySize, UiStyle.Title);
        LevelSelect(card);
        var fakeAds = UiKit.SwitchRow(card, "Fake Ads Row", "FakeAdsSwitch", -450f);
        fakeAds.Object.AddComponent<FakeAdsToggle>().toggle = fakeAds;
        var eventLog = UiKit.SwitchRow(card, "Event Log Row", "AnalyticsLogSwitch", -590f);
        eventLog.Object.AddComponent<AnalyticsLogToggle>().toggle = eventLog;

        var visual = UiKit.Button(card, "Visual Settings Button", "VisualSettings", UiKit.Top, new Vector2(0f, -800f), UiStyle.Button, UiStyle.Secondary);
        // The visual settings screen is given the canvas and not this card, so it isn't tied to
        // the developer panel's content.
        visual.Object.AddComponent<VisualSettingsButton>().settingsPanel = VisualSettingsScreenBuilder.Build(canvas);

        var clear = UiKit.Button(card, "Clear Data Button", "ClearData", UiKit.Top, new Vector2(0f, -975f), UiStyle.Button, UiStyle.Danger);
        clear.Object.AddComponent<ClearPrefsButton>();

        var back = UiKit.Button(card, "Back Button", "Back", UiKit.Bottom, new Vector2(0f, 130f), UiStyle.Button, UiStyle.Secondary);
        back.Object.AddComponent<BackToHomeButton>();
    }

    /// <summary>A pill track with a fill and a round handle, for the developer's tuning screens.</summary>
    internal static Slider Slider(SceneObject card, string name, Vector2 position, float min, float max)
    {
        // The method shares its name with the component type: a call such as Slider(card, ...)
        // reaches the method, while AddComponent<Slider> names the type. The handle is 90 across
        // on a track 60 high, so it stands out 15 above and below.
        var track = UiKit.Rect(card, name, UiKit.Top, position, new Vector2(600f, 60f));
        UiKit.Image(track, UiStyle.SwitchOff, UiSprites.Pill, raycastTarget: true);
        var fill = UiKit.Stretch(UiKit.Stretch(track, "Fill Area"), "Fill");
        UiKit.Image(fill, UiStyle.Secondary, UiSprites.Pill);
        var handleArea = UiKit.Stretch(track, "Handle Area");
        var handle = UiKit.Rect(handleArea, "Handle", UiKit.Center, Vector2.Zero, new Vector2(90f));
        UiKit.Image(handle, Color.White, UiSprites.Circle, raycastTarget: true);

        // Only the range and the two moving parts are set here; whole-number steps and whatever
        // reads the value are left to the caller.
        var slider = track.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = RectTransform.On(fill);
        slider.HandleRect = RectTransform.On(handle);
        return slider;
    }

    /// <summary>
    /// Puts a slider from level 1 to LastSelectableLevel beside a number. Around the card's middle
    /// the track spans -360 to 240 and the number's box 260 to 400, which leaves 20 between them.
    /// </summary>
    static void LevelSelect(SceneObject card)
    {
        var slider = Slider(card, "Level Select Slider", new Vector2(-60f, -300f), 1f, ScreenTuning.LastSelectableLevel);
        // Levels are counted in whole numbers, so the slider must not stop between two of them.
        slider.WholeNumbers = true;
        var track = slider.Object;

        var number = UiKit.Rect(card, "Level Number", UiKit.Top, new Vector2(330f, -300f), new Vector2(140f, 90f));
        var select = track.AddComponent<LevelSelectSlider>();
        select.slider = slider;
        select.levelIndexLabel = UiKit.Text(number, "1", UiStyle.HeadingSize, UiStyle.Title);
    }
}
