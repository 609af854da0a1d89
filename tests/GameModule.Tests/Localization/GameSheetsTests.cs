/*
 * Checks the real sheets rather than written ones, so a translation mistake fails here before a
 * player sees it. The sheets are parsed once into Shipped, together with the warnings logged
 * meanwhile, and most tests only read that result. The test of alternatives goes through
 * LocalizationManager instead, and resets it around each use because its state is static.
 */
using System.Text.RegularExpressions;
using Engine;
using Localization.Internal;

namespace GameModule.Tests.Localization;

/// <summary>The sheets the game ships: every text in every language, with the same placeholders.</summary>
public partial class GameSheetsTests
{
    static readonly (Language[] Languages, List<string> Warnings) Shipped = LoadShipped();
    static Language[] Languages => Shipped.Languages;

    static (Language[], List<string>) LoadShipped()
    {
        LocalizationManager.Reset();
        // Capture has to start before parsing, or the warnings checked later would be missed.
        using var log = Log.Capture();
        var languages = LocalizationParser.ParseLanguages();
        return (languages, log.Texts(LogLevel.Warning).ToList());
    }

    [Fact]
    public void The_sheets_load_without_a_single_warning() => Assert.Empty(Shipped.Warnings);

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("French")]
    [InlineData("Spanish")]
    [InlineData("Portuguese")]
    public void A_required_language_is_offered_and_named_as_a_device_language(string name)
    {
        Assert.Contains(Languages, l => l.Name == name);
        // The device language is matched to a column by exact name, so a column whose name is not
        // in this list could not be picked for a device.
        Assert.All(Languages, l => Assert.Contains(l.Name, DeviceLanguages.Names));
    }

    [Fact]
    public void English_is_the_first_language_so_unknown_devices_read_English() =>
        Assert.Equal("English", Languages[0].Name);

    [Fact]
    public void Every_language_has_a_text_for_every_key_with_the_same_placeholders()
    {
        var english = Languages[0];
        // The keys come from English, so a key found only in another language is not noticed here.
        Assert.All(Languages, language => Assert.All(english.Terms, term =>
        {
            Assert.True(language.Terms.TryGetValue(term.Key, out var text) && text.Length > 0, $"{language.Name} lacks \"{term.Key}\"");
            Assert.Equal(Placeholders(term.Value), Placeholders(text!));
            // Formatting with a single value throws on a stray brace or on any index above 0,
            // faults that equal placeholder lists alone would not reveal.
            _ = string.Format(text!, 12);
        }));
    }

    [Theory]
    [InlineData("CompletedPctFormat")]
    [InlineData("CollectionSectionNone")]
    [InlineData("CollectionSectionRewardProgress")]
    [InlineData("CollectionSectionCurrency")]
    [InlineData("LevelFormat")]
    [InlineData("AppVersionFormat")]
    [InlineData("Play")]
    [InlineData("Settings")]
    [InlineData("PrivacyPolicy")]
    [InlineData("TermsOfUse")]
    [InlineData("Revive")]
    [InlineData("Restart")]
    [InlineData("NoThanks")]
    [InlineData("Claim")]
    [InlineData("LevelComplete")]
    public void A_key_the_screens_ask_for_is_present(string key) => Assert.True(Languages[0].Terms.ContainsKey(key));

    [Fact]
    public void A_list_of_alternatives_is_a_list_in_every_language()
    {
        Assert.All(Languages, language =>
        {
            // The language is chosen when the service starts, so it must be reset before each new
            // DeviceLanguage.
            LocalizationManager.Reset();
            LocalizationManager.DeviceLanguage = language.Name;
            // A term that is not a valid list comes back as the key alone, with length 1.
            Assert.True(LocalizationManager.LocalizeArray("PraiseMessages").Length > 1, language.Name);
        });
        LocalizationManager.Reset();
    }

    /// <summary>
    /// Sorting lets a translation move its placeholders, while repeats still count: a text using
    /// {0} twice needs it twice in each language.
    /// </summary>
    static string[] Placeholders(string text) => PlaceholderPattern().Matches(text).Select(m => m.Value).Order().ToArray();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
