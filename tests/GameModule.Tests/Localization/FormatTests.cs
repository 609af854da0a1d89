/*
 * Checks what players and maintainers see when a sheet's text is a broken format string or a row
 * is incomplete. Each test writes its sheets through the SheetFixture base, then makes a lookup,
 * which loads them. Faulty texts must reach the screen unformatted, and the log must name the
 * place to repair.
 */
using Engine;
using Engine.UI;

namespace GameModule.Tests.Localization;

public class FormatTests : SheetFixture
{
    [Theory]
    [InlineData("Level {1}")]
    [InlineData("Level {x")]
    [InlineData("Level }")]
    public void A_text_that_cannot_be_formatted_is_shown_as_it_stands_and_named_once_with_sheet_key_and_language(string bad)
    {
        // The doubled braces leave a literal {0} in the English cell, while the German cell gets
        // the broken text. "Level {1}" is broken because one value fills only index 0.
        Sheet("Play", "Key|English|German", $"LevelFormat|Level {{0}}|{bad}");
        LocalizationManager.DeviceLanguage = "German";
        using var log = Log.Capture();

        Assert.Equal(bad, LocalizationManager.LocalizeFormat("LevelFormat", 3));
        // A second call with another value must not add a second warning.
        Assert.Equal(bad, LocalizationManager.LocalizeFormat("LevelFormat", 4));

        var warning = Assert.Single(Warnings(log));
        Assert.Contains("Localization/Play.tsv", warning);
        Assert.Contains("\"LevelFormat\"", warning);
        Assert.Contains("German", warning);
    }

    [Fact]
    public void A_good_format_fills_its_value()
    {
        Sheet("Play", "Key|English", "LevelFormat|Level {0}");

        Assert.Equal("Level 3", LocalizationManager.LocalizeFormat("LevelFormat", 3));
    }

    [Fact]
    public void Screens_whose_formats_are_broken_still_build()
    {
        Sheet("Menus", "Key|English", "AppVersionFormat|Version {1}", "LevelFormat|Level {x");
        var scene = new Scene();
        TextLabel version = null!, level = null!;

        scene.Build(() =>
        {
            // Labelled writes the key into the label before the display component is added.
            version = Labelled(scene, "AppVersionFormat");
            version.Object.AddComponent<AppVersionDisplay>();
            level = Labelled(scene, "LevelFormat");
            level.Object.AddComponent<LevelIndexDisplay>();
        });
        scene.Step(1f / 60f);

        Assert.Equal("Version {1}", version.Text);
        Assert.Equal("Level {x", level.Text);
        scene.Clear(); // its labels listen to level transitions: they must not hear the next test's
    }

    static TextLabel Labelled(Scene scene, string key)
    {
        var label = scene.CreateObject(key).AddComponent<TextLabel>();
        label.Text = key;
        return label;
    }

    [Fact]
    public void A_row_cut_short_and_a_missing_language_column_are_named_with_file_and_line()
    {
        Sheet("B", "Key|English|German", "Play|Play|Spielen", "Short|Only English");
        Sheet("A", "", "Key|English", "Settings|Settings");
        using var log = Log.Capture();

        Assert.Equal("Play", LocalizationManager.Localize("Play"));
        var warnings = Warnings(log).ToList();
        Assert.Contains(warnings, w => w.Contains("Localization/B.tsv, line 3") && w.Contains("\"Short\""));
        Assert.Contains(warnings, w => w.Contains("Localization/A.tsv, line 2") && w.Contains("\"German\""));
    }
}
