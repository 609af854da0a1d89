/*
 * Checks how DeviceLanguages turns locale variables, or a name asked for explicitly, into a
 * language name. FromEnvironment gets its variables through a lookup function, so the tests can
 * supply their own; Resolve takes a requested name first and falls back to the environment.
 */
using Engine;

namespace GameModule.Tests.Localization;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "German")]
    [InlineData(null, null, "pt_BR", "Portuguese")]
    [InlineData(null, null, "zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData(null, null, "zh_TW", "ChineseTraditional")]
    [InlineData(null, null, "zh_Hant_HK", "ChineseTraditional")]
    [InlineData(null, null, "zh", "Chinese")]
    [InlineData(null, null, "fr_CA.ISO-8859-1@euro", "French")]
    [InlineData(null, null, "nb_NO", "Norwegian")]
    [InlineData(null, null, "sr_RS@latin", "SerboCroatian")]
    [InlineData(null, null, "en-GB", "English")]
    [InlineData("es_ES.UTF-8", "de_DE", "fr_FR", "Spanish")]
    [InlineData(null, "it_IT", "fr_FR", "Italian")]
    [InlineData("", " ", "nl_NL", "Dutch")]
    [InlineData(null, null, "C", "Unknown")]
    [InlineData(null, null, "POSIX", "Unknown")]
    [InlineData(null, null, "xx_YY", "Unknown")]
    [InlineData(null, null, null, "Unknown")]
    public void The_environment_names_the_language(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, DeviceLanguages.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("German", "German")]
    [InlineData("german", "German")]
    [InlineData(" PORTUGUESE ", "Portuguese")]
    [InlineData("ChineseTraditional", "ChineseTraditional")]
    public void A_requested_name_is_taken_in_its_canonical_spelling(string requested, string expected) =>
        Assert.Equal(expected, DeviceLanguages.Resolve(requested));

    [Fact]
    public void A_requested_name_that_is_no_language_is_reported_and_the_environment_decides()
    {
        using var log = Log.Capture();

        var name = DeviceLanguages.Resolve("Klingon");

        // The expected value is computed from the real environment, so the test holds whatever
        // locale the machine has.
        Assert.Equal(DeviceLanguages.FromEnvironment(Environment.GetEnvironmentVariable), name);
        Assert.Contains(log.Texts(LogLevel.Warning), w => w.Contains("\"Klingon\""));
    }
}
