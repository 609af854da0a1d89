using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// Reads one settings asset file member by member, so a wrong member is reported and left at its
/// default while the rest of the asset still loads. Objects the serializer makes through their
/// constructor (curves, keys, colours) are read whole.
/// </summary>
sealed class SettingsAssetReader(string shownPath, List<string> problems)
{
    const string TypeProperty = "$type";

    /// <summary>The asset in <paramref name="path"/>, or null (reported) when the file cannot be read as one.</summary>
    public object? Read(string path)
    {
        LinedValue json;
        try
        {
            json = LinedJsonReader.ParseObject(File.ReadAllText(path));
        }
        catch (LinedJsonException e)
        {
            return Skipped($"line {e.Line}: not valid JSON ({e.Message})");
        }
        catch (IOException e)
        {
            return Skipped(e.Message);
        }

        var typeName = json[TypeProperty]?.String;
        if (typeName is null) return Skipped($"no \"{TypeProperty}\" naming the asset's class");
        if (SettingsAssetsJson.AssetClass(typeName) is not { } info)
            return Skipped($"\"{typeName}\" is not a settings asset class of the game");
        try
        {
            return ReadObject(json, info, "");
        }
        catch (JsonException e)
        {
            return Skipped(Reason(e));
        }
    }

    object? Skipped(string reason)
    {
        problems.Add($"{shownPath}: {reason}; file skipped");
        return null;
    }

    object? ReadObject(LinedValue json, JsonTypeInfo info, string path)
    {
        if (json.Kind != JsonValueKind.Object || info.CreateObject is null || info.Type.IsValueType)
            return JsonSerializer.Deserialize((path.Length == 0 ? WithoutType(json) : json).ToString(), info);

        var target = info.CreateObject();
        foreach (var member in json.Members)
        {
            if (path.Length == 0 && member.Name == TypeProperty) continue;
            var memberPath = path + member.Name;
            var property = Settable(info, member.Name);
            if (property is null)
            {
                problems.Add($"{shownPath}: line {member.Line}: \"{memberPath}\" is not a member of {info.Type.Name} that can be set; ignored");
                continue;
            }
            try
            {
                property.Set!(target, ReadObject(member.Value, info.Options.GetTypeInfo(property.PropertyType), memberPath + "."));
            }
            catch (JsonException e)
            {
                problems.Add($"{shownPath}: line {member.Line}: \"{memberPath}{Within(e)}\": {Reason(e)}; left at its default");
            }
        }
        return target;
    }

    /// <summary>An asset read whole, which knows no "$type" member.</summary>
    static LinedValue WithoutType(LinedValue json) =>
        LinedValue.Object(json.Line, json.Members.Where(m => m.Name != TypeProperty).ToList());

    static JsonPropertyInfo? Settable(JsonTypeInfo info, string name)
    {
        JsonPropertyInfo? found = null;
        foreach (var property in info.Properties)
        {
            if (property.Set is null) continue;
            if (property.Name == name) return property;
            if (found is null && string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) found = property;
        }
        return found;
    }

    /// <summary>Where below the member the serializer failed, e.g. ".Keys[1].Time"; empty at the member itself.</summary>
    static string Within(JsonException e) => e.Path is { Length: > 1 } inner && inner.StartsWith('$') ? inner[1..] : "";

    /// <summary>The serializer's message without the place it appends, which counts within the value read on its own.</summary>
    static string Reason(JsonException e) => LinedJsonReader.Reason(e.Message).TrimEnd('.');
}
