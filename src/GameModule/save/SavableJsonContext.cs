using System.Text.Json.Serialization;

namespace SaveSystem.Internal;

/// <summary>The kinds of value savables hold, described at build time: no reflection when saving or loading.</summary>
[JsonSourceGenerationOptions(Converters = [typeof(StoredBoolConverter), typeof(StoredEnumConverter<PostprocessingQuality>)])]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(PostprocessingQuality))]
[JsonSerializable(typeof(Dictionary<string, bool>))]
partial class SavableJsonContext : JsonSerializerContext;
