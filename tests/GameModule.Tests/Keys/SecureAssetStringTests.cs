/*
 * Checks that SecureAssetString stores a text in scrambled form, gives it back unchanged, and
 * survives being written to a JSON asset file. A value is the pair of scrambled text and numeric
 * key; a key is drawn at random unless the constructor is given one. Tests that depend on the draw
 * therefore repeat it.
 */
using KeyManagement.Internal;
using System.Text;
using System.Text.Json;

namespace GameModule.Tests.Keys;

public class SecureAssetStringTests
{
    /// <summary>
    /// Besides ordinary text, these cover the empty string, surrogate pairs, a NUL, U+FFFF and a
    /// lone surrogate, which is not valid Unicode text.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "a1b2-SDK-key",
        "Pässwörd ß",
        "key 🔑 with an emoji",
        "日本語のキー",
        "龍鳳 dragon and phoenix",
        "\0\uFFFF\uD800",
        new string('x', 500),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Scrambling_and_restoring_gives_the_same_text(string text)
    {
        var secure = new SecureAssetString(text);

        Assert.Equal(text, secure.GetValue());
        Assert.Equal(text, (string)secure);
        // Length counts UTF-16 units, so an emoji is two before and after scrambling.
        Assert.Equal(text.Length, secure.SavedValue.Length);
    }

    [Fact]
    public void The_stored_text_is_not_the_clear_text()
    {
        const string text = "abcdefghijklmnop";
        for (var i = 0; i < 20; i++)
        {
            var secure = new SecureAssetString(text);
            // A random mask may turn some other run of letters into "abc", so compare the whole text.
            Assert.NotEqual(text, secure.SavedValue);
        }
    }

    [Fact]
    public void Two_scrambles_of_one_text_normally_store_different_texts()
    {
        var stored = Enumerable.Range(0, 10).Select(_ => new SecureAssetString("same value").SavedValue).ToHashSet();

        // Ten draws may repeat a key, so the test fails only if all ten stored texts are the same.
        Assert.True(stored.Count > 1);
    }

    [Fact]
    public void Appending_rescrambles_the_whole_text()
    {
        SecureAssetString secure = "ad-unit-";

        secure.AppendValue("🎯42");

        Assert.Equal("ad-unit-🎯42", secure.ToString());
    }

    [Theory]
    [InlineData("key 🔑 with an emoji")]
    [InlineData("龍鳳 dragon and phoenix")]
    [InlineData("Pässwörd ß")]
    public void Every_key_keeps_a_valid_text_valid_so_asset_files_can_hold_it(string text)
    {
        // This encoder throws on a lone surrogate, which is the whole check below. A lenient one
        // would write a replacement character, and the original could not be restored from the
        // file.
        var strictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        for (var key = 0; key < SecureAssetString.KEY / 2; key++)
        {
            // Scrambling is its own inverse: restoring the clear text with a key gives what that key stores.
            var stored = new SecureAssetString(text, key).GetValue();
            strictUtf8.GetBytes(stored);
        }
    }

    [Theory]
    [InlineData("key 🔑 with an emoji")]
    [InlineData("龍鳳 dragon and phoenix")]
    public void A_scrambled_value_survives_an_asset_file(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"brimful-key-{Guid.NewGuid():N}.json");
        try
        {
            // Each round builds a new key holder and so scrambles afresh; one round would try only
            // one mask.
            for (var i = 0; i < 20; i++)
            {
                File.WriteAllText(path, JsonSerializer.Serialize(new UniversalKey { key = text }, SettingsAssetsJson.Default.UniversalKey));
                Assert.Equal(text, JsonSerializer.Deserialize(File.ReadAllText(path), SettingsAssetsJson.Default.UniversalKey)!.Key);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
