/*
 * Checks which value each kind of key holder returns in a desktop test run, and how the holders
 * are filled from settings assets. The first tests build holders by hand. The later ones load the
 * game's own content through SettingsAssets, then read a KeyManager back from a temporary folder.
 */
using Engine.Content;
using KeyManagement.Internal;

namespace GameModule.Tests.Keys;

public class KeyKindTests
{
    [Fact]
    public void A_mobile_key_pair_is_empty_on_the_desktop_even_when_both_values_are_set()
    {
        var pair = new MobileKeyPair { androidKey = "android-unit", iOSKey = "ios-unit" };

        Assert.Equal("", pair.Key);
    }

    [Fact]
    public void A_universal_key_gives_its_value_everywhere() =>
        Assert.Equal("sdk-key", new UniversalKey { key = "sdk-key" }.Key);

    [Fact]
    public void The_environment_variants_read_the_development_values()
    {
        Assert.Equal("dev", new UniversalKeyWithEnviro { prodKey = "prod", developKey = "dev" }.Key);

        var pair = new MobileKeyPairWithEnviro { prodAndroidKey = "pa", prodIOSKey = "pi", devAndroidKey = "da", devIOSKey = "di" };
        Assert.Equal("da", pair.AndroidKey);
        Assert.Equal("di", pair.IOSKey);
        // The environment only chooses between the prod and dev pairs; Key still depends on the
        // platform and stays empty on the desktop.
        Assert.Equal("", pair.Key);
    }

    [Fact]
    public void The_game_content_holds_one_key_manager_and_one_keystore_setup_with_nothing_configured()
    {
        SettingsAssets.EnsureLoaded();

        var keys = KeyManager.Instance;
        Assert.NotNull(keys);
        Assert.Single(Resources.LoadAll<KeyManager>());
        Assert.All(new[] { keys.LocalizationGameSheet, keys.AppLovinSDK, keys.AppsFlyer, keys.AppStoreAppId }, k => Assert.Equal("", k.Key));
        Assert.All(new[] { keys.Flurry, keys.AppLovinInterstitial, keys.AppLovinRewarded }, k => Assert.Equal("", k.Key));
        Assert.NotNull(KeystorePassSetup.Instance);
        Assert.Equal("", KeystorePassSetup.Instance.KeystorePass.Key);
    }

    [Fact]
    public void Keys_kept_in_an_asset_file_read_back_into_the_managers_fields()
    {
        var folder = Directory.CreateTempSubdirectory("brimful-keys-").FullName;
        try
        {
            // Assigning a string scrambles it, so the file needs both savedValue and savedKey for
            // the text to be restored.
            SecureAssetString sdk = "sdk-123", android = "unit-🎯";
            // In a raw string with two dollar signs only double braces insert a value; single ones
            // are plain JSON. The saved text goes through Quoted because scrambled characters may
            // need escaping, while the saved key is a bare number.
            File.WriteAllText(Path.Combine(folder, "KeyManager.json"), $$"""
                { "$type": "KeyManager",
                  "appLovinSDK": { "key": { "savedValue": {{Quoted(sdk.SavedValue)}}, "savedKey": {{sdk.savedKey}} } },
                  "flurry": { "androidKey": { "savedValue": {{Quoted(android.SavedValue)}}, "savedKey": {{android.savedKey}} } } }
                """);

            var keys = Assert.IsType<KeyManager>(Assert.Single(SettingsAssets.ReadFolder(folder)).Asset);

            Assert.Equal("sdk-123", keys.AppLovinSDK.Key);
            // Read from androidKey directly, since the pair's own Key is empty on the desktop.
            Assert.Equal("unit-🎯", keys.Flurry.androidKey.GetValue());
            // A key the file leaves out reads as empty text, not as null.
            Assert.Equal("", keys.AppsFlyer.Key);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Quoted(string text) => System.Text.Json.JsonSerializer.Serialize(text, SettingsAssetsJson.Default.String);
}
