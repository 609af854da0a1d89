/*
 * Checks how sheets are parsed and merged into one set of languages and terms. Each test writes
 * small sheets, triggers loading with a lookup or a language query, then compares texts and
 * captured warnings. The merge has two separate name rules: the smaller sheet name wins a shared
 * key, while the greatest one sets the column order. Bad lines are reported and skipped, so one
 * mistake does not lose the rest of a sheet.
 */
using Engine;
using Localization.Internal;

namespace GameModule.Tests.Localization;

public class SheetParsingTests : SheetFixture
{
    [Fact]
    public void Only_languages_of_every_sheet_survive_and_the_smaller_sheet_name_wins_a_shared_key()
    {
        // French is missing from A, so it is dropped altogether, but the row OnlyB survives with
        // its English text.
        Sheet("B", "Key|English|French", "Play|Play B|Jouer", "OnlyB|From B|De B");
        Sheet("A", "Key|English", "Play|Play A");

        Assert.Equal(new[] { "English" }, LocalizationManager.GetSupportedLanguages());
        Assert.Equal("Play A", LocalizationManager.Localize("Play"));
        Assert.Equal("From B", LocalizationManager.Localize("OnlyB"));
    }

    [Fact]
    public void Languages_keep_the_column_order_of_the_sheet_with_the_greatest_name()
    {
        // Zeta sorts after Alpha, so its order applies. This also decides the fallback language,
        // which is the first column.
        Sheet("Zeta", "Key|German|English");
        Sheet("Alpha", "Key|English|German");

        Assert.Equal(new[] { "German", "English" }, LocalizationManager.GetSupportedLanguages());
    }

    [Theory]
    [InlineData(@"Hi\nthere", "Hi\nthere")]
    [InlineData(@"\n\n", "\n\n")]
    [InlineData(@"a\\nb", "a\\\nb")]
    [InlineData(@"tab\t and quote\""", @"tab\t and quote\""")]
    [InlineData(@"C:\new", "C:\new")]
    public void Backslash_n_is_the_only_escape(string cell, string expected) =>
        Assert.Equal(expected, LocalizationParser.ReplaceSpecial(cell));

    [Fact]
    public void Cells_are_trimmed_short_rows_fill_the_first_languages_and_empty_texts_fall_back_to_the_key()
    {
        // The \r endings imitate Windows line breaks and must vanish with trimming. Short has no
        // German cell and Blank has an empty English one, so each shows its key in that language
        // only. Cells beyond the last language are ignored.
        Sheet("Game",
            "Key |  English  | German\r",
            "",
            "   ",
            " Play \t Play \t Spielen \r",
            "Short|Only English",
            "Blank||Leer",
            "Extra|One|Eins|ignored|cells");
        LocalizationManager.DeviceLanguage = "German";

        Assert.Equal(new[] { "English", "German" }, LocalizationManager.GetSupportedLanguages());
        Assert.Equal("German", LocalizationManager.GetCurrentLanguage());
        Assert.Equal("Spielen", LocalizationManager.Localize("Play"));
        Assert.Equal("Short", LocalizationManager.Localize("Short"));
        Assert.Equal("Eins", LocalizationManager.Localize("Extra"));
        LocalizationManager.SetLanguage(0);
        Assert.Equal("Blank", LocalizationManager.Localize("Blank"));
        Assert.Equal("Only English", LocalizationManager.Localize("Short"));
    }

    [Fact]
    public void A_key_twice_in_one_sheet_keeps_its_first_text_and_is_reported_with_sheet_and_key()
    {
        // The second Play is the fourth line, counting the header, and that is the line the
        // warning must name.
        Sheet("Menus", "Key|English", "Play|First", "Other|Text", "Play|Second");
        using var log = Log.Capture();

        Assert.Equal("First", LocalizationManager.Localize("Play"));
        Assert.Equal("Text", LocalizationManager.Localize("Other"));
        var warning = Assert.Single(Warnings(log));
        Assert.Contains("Localization/Menus.tsv", warning);
        Assert.Contains("line 4", warning);
        Assert.Contains("\"Play\"", warning);
    }

    [Fact]
    public void The_same_key_in_two_sheets_is_no_duplicate()
    {
        // B is written first, yet A wins, so the sheet name decides and not the order of creation.
        Sheet("B", "Key|English", "Play|From B");
        Sheet("A", "Key|English", "Play|From A");
        using var log = Log.Capture();

        Assert.Equal("From A", LocalizationManager.Localize("Play"));
        Assert.Empty(Warnings(log));
    }

    [Fact]
    public void Malformed_lines_are_reported_by_file_and_line_and_the_rest_is_kept()
    {
        Sheet("Game", "Key|English", "|Orphan text", "Play|Play", "Spaces instead of tabs", "Settings|Settings");
        using var log = Log.Capture();

        Assert.Equal("Play", LocalizationManager.Localize("Play"));
        Assert.Equal("Settings", LocalizationManager.Localize("Settings"));
        var warnings = Warnings(log).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Localization/Game.tsv, line 2", warnings[0]);
        Assert.Contains("Localization/Game.tsv, line 4", warnings[1]);
    }

    [Fact]
    public void A_sheet_without_languages_is_reported_and_does_not_wipe_the_others()
    {
        Sheet("Game", "Key|English", "Play|Play");
        // Languages must occur in every sheet, so counting this one, which has no header, would
        // leave none at all.
        Sheet("Empty", "");
        using var log = Log.Capture();

        Assert.Equal("Play", LocalizationManager.Localize("Play"));
        Assert.Contains(Warnings(log), w => w.Contains("Localization/Empty.tsv"));
    }

    [Fact]
    public void A_language_missing_from_one_sheet_is_reported_as_dropped()
    {
        Sheet("B", "Key|English|Dutch", "Play|Play|Spelen");
        Sheet("A", "Key|English", "Settings|Settings");
        using var log = Log.Capture();

        Assert.Equal(new[] { "English" }, LocalizationManager.GetSupportedLanguages());
        // The warning names A, the sheet that lacks Dutch and needs the column, not B, which has
        // it.
        Assert.Contains(Warnings(log), w => w.Contains("Localization/A.tsv") && w.Contains("\"Dutch\""));
    }
}
