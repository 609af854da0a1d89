using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// What the serializer knows of the settings asset classes, made when the game is built so the
/// assets read without reflection. Fields count as members and names match in any case, as the
/// files were written; a member the class has not is an error.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(BoolVariable))]
[JsonSerializable(typeof(IntVariable))]
[JsonSerializable(typeof(FloatVariable))]
[JsonSerializable(typeof(StringVariable))]
[JsonSerializable(typeof(Vector3Variable))]
[JsonSerializable(typeof(CurveVariable))]
[JsonSerializable(typeof(FloatRange))]
[JsonSerializable(typeof(DesignSetup))]
[JsonSerializable(typeof(KeyManager))]
[JsonSerializable(typeof(KeystorePassSetup))]
[JsonSerializable(typeof(MobilePostprocessingSettings))]
partial class SettingsAssetsJson : JsonSerializerContext
{
    /// <summary>The classes a file's "$type" may name, by that name.</summary>
    public static IReadOnlyDictionary<string, JsonTypeInfo> AssetClasses => assetClasses ??= new JsonTypeInfo[]
    {
        Default.BoolVariable, Default.IntVariable, Default.FloatVariable, Default.StringVariable,
        Default.Vector3Variable, Default.CurveVariable, Default.FloatRange, Default.DesignSetup,
        Default.KeyManager, Default.KeystorePassSetup, Default.MobilePostprocessingSettings,
    }.ToDictionary(info => info.Type.FullName!, StringComparer.Ordinal);

    static Dictionary<string, JsonTypeInfo>? assetClasses;
}
