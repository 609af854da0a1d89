/*
 * Builds a hidden settings card and wires it to the scene's light. Build lays the controls out
 * from top to bottom and hands the light, both sliders and their number labels to a VisualSettings
 * component on the root. The quality and close buttons each get a component of their own that
 * handles the click. A Light must already be in the scene when Build runs, because its current
 * angles give the sliders their starting values.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The developer's look tuning: two sliders turn the main light, and a button steps the post-processing through its qualities.</summary>
public static class VisualSettingsScreenBuilder
{
    /// <summary>Builds the screen, hidden; returns its root for the button that opens it.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Visual Settings");
        UiKit.Backdrop(root);
        var card = UiKit.Card(root, "Card", Vector2.Zero, new Vector2(UiStyle.CardWidth, 1000f));
        UiKit.Ribbon(card, "VisualTitle");

        // The first Light found serves as the main one. The "!" checks nothing at run time, so a
        // scene without a light throws on the next line.
        var light = canvas.Scene.FindFirst<Light>()!;
        var start = light.Object.EulerAngles;
        var settings = root.AddComponent<VisualSettings>();
        settings.mainLight = light;
        settings.settingsPanel = root;
        (settings.lightX, settings.x) = LightSlider(card, "LightX", -190f, 0f, 90f, start.X);
        (settings.lightY, settings.y) = LightSlider(card, "LightY", -360f, 0f, 360f, start.Y);

        UiKit.Label(card, "Quality Title", "PostQuality", UiKit.Top, new Vector2(0f, -560f), new Vector2(700f, 80f), UiStyle.BodySize, UiStyle.Title);
        var quality = UiKit.Button(card, "Post Quality Button", "PostMedium", UiKit.Top, new Vector2(0f, -670f), UiStyle.Button, UiStyle.Primary);
        var caption = quality.Object.GetComponentInChildren<TextLabel>()!;
        caption.Object.GetComponent<LocalizeText>()!.Enabled = false; // the button writes its own caption
        quality.Object.AddComponent<PostprocessingQualityButton>().caption = caption;

        var close = UiKit.Button(card, "Visual Close Button", "Close", UiKit.Bottom, new Vector2(0f, 130f), UiStyle.Button, UiStyle.Secondary);
        var closing = close.Object.AddComponent<VisualSettingsButton>();
        closing.settingsPanel = root;
        closing.open = false;
        // Hidden only once all children and components are in place; the root has to be activated
        // again before the card can be seen.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one row: the title at top, the slider and number 80 units lower. A top of -190 puts
    /// them at -270, and -360 puts the second row at -440.
    /// </summary>
    static (Slider, TextLabel) LightSlider(SceneObject card, string key, float top, float min, float max, float value)
    {
        UiKit.Label(card, key + " Title", key, UiKit.Top, new Vector2(-60f, top), new Vector2(600f, 70f), UiStyle.SmallTextSize, UiStyle.Body);
        var slider = DeveloperScreenBuilder.Slider(card, key + " Slider", new Vector2(-60f, top - 80f), min, max);
        // Only the slider takes the starting value; the label is created as "0", so the number
        // shown relies on the holder of the returned label.
        slider.Value = value;
        var number = UiKit.Rect(card, key + " Value", UiKit.Top, new Vector2(330f, top - 80f), new Vector2(140f, 90f));
        return (slider, UiKit.Text(number, "0", UiStyle.HeadingSize, UiStyle.Title));
    }
}
