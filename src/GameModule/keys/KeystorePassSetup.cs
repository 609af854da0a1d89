using KeyManagement.Internal;
using Newtonsoft.Json;

/// <summary>Passwords of the package-signing key store, for the build; the running game never reads them.</summary>
public sealed class KeystorePassSetup : SettingsAssetSingleton<KeystorePassSetup>
{
    public const string ResourcesFolder = "KeystorePassSetup";

    [JsonProperty] UniversalKey keystorePass = new();
    [JsonProperty] UniversalKey keyaliasPass = new();

    public UniversalKey KeystorePass => keystorePass;
    public UniversalKey KeyaliasPass => keyaliasPass;
}
