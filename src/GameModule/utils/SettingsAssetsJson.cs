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
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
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
    /// <summary>
    /// The class a file's "$type" names, or null when it names none of them. Only the classes
    /// asked for are prepared: each costs start-up time.
    /// </summary>
    public static JsonTypeInfo? AssetClass(string typeName) => typeName switch
    {
        nameof(BoolVariable) => Default.BoolVariable,
        nameof(IntVariable) => Default.IntVariable,
        nameof(FloatVariable) => Default.FloatVariable,
        nameof(StringVariable) => Default.StringVariable,
        nameof(Vector3Variable) => Default.Vector3Variable,
        nameof(CurveVariable) => Default.CurveVariable,
        nameof(FloatRange) => Default.FloatRange,
        nameof(DesignSetup) => Default.DesignSetup,
        nameof(KeyManager) => Default.KeyManager,
        nameof(KeystorePassSetup) => Default.KeystorePassSetup,
        nameof(MobilePostprocessingSettings) => Default.MobilePostprocessingSettings,
        _ => null,
    };
}
