/*
 * Checks LocalizeText, the component that treats its label's text as a key and replaces it with
 * the translation. The constructor writes one sheet and selects German, and Label builds an object
 * carrying both components. Tests then change the language, the text or the active state and read
 * the label again. In SetLanguage, 0 is English and 1 is German, following the columns.
 */
using Engine;
using Engine.UI;

namespace GameModule.Tests.Localization;

public class LocalizeTextTests : SheetFixture
{
    readonly Scene scene = new();

    public LocalizeTextTests()
    {
        Sheet("Menus", "Key|English|German", "PlayButton|Play|Spielen", "SettingsButton|Settings|Einstellungen");
        LocalizationManager.DeviceLanguage = "German";
    }

    /// <summary>
    /// The authored text is set before LocalizeText is added, so the component finds the key there.
    /// One step then runs a frame before the label is returned.
    /// </summary>
    TextLabel Label(string authored, bool active = true)
    {
        TextLabel label = null!;
        scene.Build(() =>
        {
            var holder = scene.CreateObject(authored);
            holder.SetActive(active);
            label = holder.AddComponent<TextLabel>();
            label.Text = authored;
            holder.AddComponent<LocalizeText>();
        });
        scene.Step(1f / 60f);
        return label;
    }

    [Fact]
    public void A_label_shows_the_text_of_its_authored_key()
    {
        Assert.Equal("Spielen", Label("PlayButton").Text);
        Assert.Equal("No such key", Label("No such key").Text);
        Assert.Equal("", Label("").Text);
    }

    [Fact]
    public void A_language_change_translates_the_key_again_not_the_translation()
    {
        var label = Label("PlayButton");

        // "Spielen" is not a key, so looking up the shown text would leave it unchanged; "Play"
        // appears only if PlayButton was remembered.
        LocalizationManager.SetLanguage(0);
        Assert.Equal("Play", label.Text);
        LocalizationManager.SetLanguage(1);
        Assert.Equal("Spielen", label.Text);
    }

    [Fact]
    public void A_text_written_by_a_screen_becomes_the_new_key()
    {
        var label = Label("PlayButton");

        // The component must tell a text written by a screen from its own last translation, and
        // take the former as its key.
        label.Text = "SettingsButton";
        LocalizationManager.SetLanguage(0);

        Assert.Equal("Settings", label.Text);
    }

    [Fact]
    public void A_label_on_an_inactive_object_waits_and_catches_up_when_shown()
    {
        var label = Label("PlayButton", active: false);
        Assert.Equal("PlayButton", label.Text);

        LocalizationManager.SetLanguage(0);
        label.Object.SetActive(true);
        Assert.Equal("Play", label.Text);

        label.Object.SetActive(false);
        // While hidden, the label keeps its old text even though the language changes, and showing
        // it again brings the translation up to date.
        LocalizationManager.SetLanguage(1);
        Assert.Equal("Play", label.Text);
        label.Object.SetActive(true);
        Assert.Equal("Spielen", label.Text);
    }

    [Fact]
    public void Destroyed_labels_stop_listening()
    {
        var label = Label("PlayButton");
        // Counted after the label exists, so its own listener is included.
        var before = LocalizationChanged.ListenerCount;

        scene.DestroyImmediate(label.Object);

        Assert.Equal(before - 1, LocalizationChanged.ListenerCount);
    }

    [Fact]
    public void Without_a_label_on_its_object_it_reports_the_object()
    {
        using var log = Log.Capture();

        scene.CreateObject("Bare").AddComponent<LocalizeText>();

        Assert.Contains(log.Texts(LogLevel.Warning), w => w.Contains("\"Bare\""));
    }

    public override void Dispose()
    {
        // Clearing comes first, so the labels are gone before the base class resets the service
        // and deletes the sheets.
        scene.Clear();
        base.Dispose();
    }
}
