/*
 * Checks the public lookups of LocalizationManager: choosing a language, translating single and
 * list terms, and switching. The service starts lazily on the first call, so each test writes its
 * sheets and sets DeviceLanguage before asking for anything. SheetFixture resets it between tests.
 */
using Engine;

namespace GameModule.Tests.Localization;

public class LookupTests : SheetFixture
{
    [Theory]
    [InlineData("German", "German")]
    [InlineData("Portuguese", "English")]
    [InlineData("Unknown", "English")]
    [InlineData("german", "English")]
    public void The_device_language_is_chosen_by_exact_name_else_the_first_column(string device, string expected)
    {
        // The spaces around English are trimmed from the name. Matching is case-sensitive, so
        // "german" finds no column and falls back to the first one.
        Sheet("Game", "Key| English |German", "Play|Play|Spielen");
        LocalizationManager.DeviceLanguage = device;

        Assert.Equal(expected, LocalizationManager.GetCurrentLanguage());
    }

    [Fact]
    public void Initialising_logs_every_language_once_in_order()
    {
        Sheet("Game", "Key|English|German|French");
        using var log = Log.Capture();

        LocalizationManager.Localize("Play");
        // The second lookup finds the service already started, so the languages are not logged
        // again. The sheet has no rows, which shows that the header alone supplies them.
        LocalizationManager.Localize("Play");

        Assert.Equal(new[] { "Language: English", "Language: German", "Language: French" }, log.Texts(LogLevel.Info));
    }

    [Fact]
    public void Without_sheets_every_key_is_shown_as_it_is()
    {
        Assert.Equal("Play", LocalizationManager.Localize("Play"));
        // The list still holds one entry with no sheets present, so index 0 exists.
        Assert.Equal(new[] { "" }, LocalizationManager.GetSupportedLanguages());
    }

    [Theory]
    [InlineData("Praise", new[] { "Nice!", "Great!" })]
    [InlineData("Plain", new[] { "Plain" })]
    [InlineData("Numbers", new[] { "Numbers" })]
    [InlineData("Broken", new[] { "Broken" })]
    [InlineData("Holes", new[] { "Holes" })]
    [InlineData("Lone", new[] { "Lone" })]
    [InlineData("Missing", new[] { "Missing" })]
    public void An_array_term_is_a_json_list_of_strings_else_the_key_alone(string key, string[] expected)
    {
        // One unusable element rejects the whole list: a number, a null, or in Lone an escape for
        // half a surrogate pair, which is no valid text. A missing closing bracket does the same.
        Sheet("Game", "Key|English",
            "Praise|[\"Nice!\", \"Great!\"]",
            "Plain|Just words",
            "Numbers|[1, 2]",
            "Broken|[\"Nice!\"",
            "Holes|[\"Nice!\", null]",
            "Lone|[\"\\ud800\"]");

        Assert.Equal(expected, LocalizationManager.LocalizeArray(key));
    }

    [Fact]
    public void Setting_the_language_switches_lookups_and_announces_it()
    {
        Sheet("Game", "Key|English|French", "Play|Play|Jouer");
        var announced = 0;
        // A named local function gives the same delegate for adding and removing. Removal sits in
        // finally because the listener list is static and would outlive a failed test.
        void OnLocalizationChanged(LocalizationChanged e) => announced++;
        LocalizationChanged.AddListener(OnLocalizationChanged);
        try
        {
            LocalizationManager.SetLanguage(1);

            Assert.Equal("French", LocalizationManager.GetCurrentLanguage());
            Assert.Equal("Jouer", LocalizationManager.Localize("Play"));
            Assert.Equal(1, announced);
        }
        finally
        {
            LocalizationChanged.RemoveListener(OnLocalizationChanged);
        }
    }

    [Fact]
    public void Setting_a_language_that_does_not_exist_fails_clearly_and_changes_nothing()
    {
        Sheet("Game", "Key|English|French");

        // With two languages the valid indexes are 0 and 1, so 2 is the first one out of range.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => LocalizationManager.SetLanguage(2));
        Assert.Contains("2 languages", error.Message);
        Assert.Equal("English", LocalizationManager.GetCurrentLanguage());
    }
}
