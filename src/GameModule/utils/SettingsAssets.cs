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

    // One for every file: it keeps what it learnt of each class, and reads them side by side.
    static readonly ReflectingContractResolver Contracts = new();
    static readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);
    static readonly EarlyRead<(List<(string Name, object Asset)> Assets, List<string> Problems)> early =
        new(() => Path.Combine(Resources.ContentRoot, Folder), folder => (ReadAll(folder, out var problems), problems));
    static bool loaded;

    /// <summary>Starts reading the folder on a worker thread, so a host can open its window meanwhile; <see cref="EnsureLoaded"/> takes the result.</summary>
    public static void StartLoading() => early.Start();

    /// <summary>Loads the folder the first time it is called; a bad file is reported and skipped.</summary>
    public static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        // The problems of a background read are told here, by the thread that uses the assets.
        var (assets, problems) = early.Take();
        foreach (var problem in problems) Log.Warning(problem);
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

    /// <summary>Every readable asset below <paramref name="directory"/>, by name, in file-name order; a warning per problem.</summary>
    internal static List<(string Name, object Asset)> ReadFolder(string directory)
    {
        var assets = ReadAll(directory, out var problems);
        foreach (var problem in problems) Log.Warning(problem);
        return assets;
    }

    /// <summary>The assets and a line per problem, in file-name order; the files are read side by side.</summary>
    static List<(string Name, object Asset)> ReadAll(string directory, out List<string> problems)
    {
        problems = new List<string>();
        var assets = new List<(string, object)>();
        if (!Directory.Exists(directory))
        {
            problems.Add($"settings folder {directory} does not exist; no settings assets loaded");
            return assets;
        }
        var files = Directory.GetFiles(directory, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var names = files.Select(file => Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/')).ToArray();
        var read = new (object? Asset, List<string> Problems)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            var fileProblems = new List<string>();
            read[i] = (Read(files[i], $"{Folder}/{names[i]}.json", fileProblems), fileProblems);
        });
        for (var i = 0; i < files.Length; i++)
        {
            problems.AddRange(read[i].Problems);
            if (read[i].Asset is { } asset) assets.Add((names[i], asset));
        }
        return assets;
    }

    static object? Read(string path, string shownPath, List<string> problems)
    {
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            problems.Add($"{shownPath}: {e.Message}; file skipped");
            return null;
        }

        var typeName = (json[TypeProperty] as JValue)?.Value as string;
        var type = typeName is null ? null : typeof(SettingsAssets).Assembly.GetType(typeName);
        if (type is null || !type.IsClass || type.IsAbstract)
        {
            problems.Add(typeName is null
                ? $"{shownPath}: no \"{TypeProperty}\" naming the asset's class; file skipped"
                : $"{shownPath}: \"{typeName}\" is not a settings asset class of the game; file skipped");
            return null;
        }
        json.Remove(TypeProperty);

        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            ContractResolver = Contracts,
        });
        // A wrong field is reported and left at its default; the rest of the asset still loads.
        serializer.Error += (_, args) =>
        {
            if (args.CurrentObject != args.ErrorContext.OriginalObject) return;
            problems.Add($"{shownPath}: {args.ErrorContext.Error.Message}");
            args.ErrorContext.Handled = true;
        };
        try
        {
            return json.ToObject(type, serializer);
        }
        catch (JsonException e)
        {
            problems.Add($"{shownPath}: {e.Message}; file skipped");
            return null;
        }
    }
}
