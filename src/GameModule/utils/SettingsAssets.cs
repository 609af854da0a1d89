using Engine;
using Engine.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The settings assets of the content folder "settings": one JSON file per asset, anywhere below
/// it, whose "$type" names the asset's class. Each is registered in <see cref="Resources"/> by
/// type and kept by name (its path below the folder, without ".json", e.g. "KeyManagement/KeyManager").
/// </summary>
public static class SettingsAssets
{
    public const string Folder = "settings";
    const string TypeProperty = "$type";

    static readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);
    static Task<List<(string Name, object Asset)>>? reading;
    static bool loaded;

    /// <summary>Starts reading the folder on a worker thread, so a host can open its window meanwhile; <see cref="EnsureLoaded"/> takes the result.</summary>
    public static void StartLoading()
    {
        var folder = Path.Combine(Resources.ContentRoot, Folder);
        reading ??= Task.Run(() => ReadFolder(folder));
    }

    /// <summary>Loads the folder the first time it is called; a bad file is reported and skipped.</summary>
    public static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        var assets = reading?.Result ?? ReadFolder(Path.Combine(Resources.ContentRoot, Folder));
        foreach (var (name, asset) in assets)
        {
            byName[name] = asset;
            Resources.Add(asset);
        }
    }

    /// <summary>The asset of that name; a missing or mistyped one is reported and replaced by defaults.</summary>
    public static T Get<T>(string name) where T : class, new()
    {
        EnsureLoaded();
        byName.TryGetValue(name, out var asset);
        if (asset is T typed) return typed;
        Log.Warning(asset is null
            ? $"settings asset \"{name}\" ({Folder}/{name}.json) is missing; using defaults"
            : $"settings asset \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}; using defaults");
        return new T();
    }

    /// <summary>Every readable asset below <paramref name="directory"/>, by name, in file-name order.</summary>
    internal static List<(string Name, object Asset)> ReadFolder(string directory)
    {
        var assets = new List<(string, object)>();
        if (!Directory.Exists(directory))
        {
            Log.Warning($"settings folder {directory} does not exist; no settings assets loaded");
            return assets;
        }
        var files = Directory.GetFiles(directory, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/');
            var asset = Read(file, $"{Folder}/{name}.json");
            if (asset is not null) assets.Add((name, asset));
        }
        return assets;
    }

    static object? Read(string path, string shownPath)
    {
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"{shownPath}: {e.Message}; file skipped");
            return null;
        }

        var typeName = (json[TypeProperty] as JValue)?.Value as string;
        var type = typeName is null ? null : typeof(SettingsAssets).Assembly.GetType(typeName);
        if (type is null || !type.IsClass || type.IsAbstract)
        {
            Log.Warning(typeName is null
                ? $"{shownPath}: no \"{TypeProperty}\" naming the asset's class; file skipped"
                : $"{shownPath}: \"{typeName}\" is not a settings asset class of the game; file skipped");
            return null;
        }
        json.Remove(TypeProperty);

        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
        });
        // A wrong field is reported and left at its default; the rest of the asset still loads.
        serializer.Error += (_, args) =>
        {
            if (args.CurrentObject != args.ErrorContext.OriginalObject) return;
            Log.Warning($"{shownPath}: {args.ErrorContext.Error.Message}");
            args.ErrorContext.Handled = true;
        };
        try
        {
            return json.ToObject(type, serializer);
        }
        catch (JsonException e)
        {
            Log.Warning($"{shownPath}: {e.Message}; file skipped");
            return null;
        }
    }
}
