using KeyManagement.Internal;
using System.Text.Json.Serialization;

/// <summary>Passwords of the package-signing key store, for the build; the running game never reads them.</summary>
public sealed class KeystorePassSetup : SettingsAssetSingleton<KeystorePassSetup>
{
    public const string ResourcesFolder = "KeystorePassSetup";

    // Internal, not private: the serializer made at build time reaches only what the assembly can.
    [JsonInclude] internal UniversalKey keystorePass = new();
    [JsonInclude] internal UniversalKey keyaliasPass = new();

    // The fields are the members; these names differ from theirs only in case.
    [JsonIgnore] public UniversalKey KeystorePass => keystorePass;
    [JsonIgnore] public UniversalKey KeyaliasPass => keyaliasPass;
}
