using Engine;
using Engine.Content;

/// <summary>
/// The settings assets of the content folder "settings": one JSON file per asset, anywhere below
/// it, whose "$type" names the asset's class. Each is registered in <see cref="Resources"/> by
/// type and kept by name (its path below the folder, without ".json", e.g. "KeyManagement/KeyManager").
/// </summary>
public static class SettingsAssets
{
    public const string Folder = "settings";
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

    /// <summary>The assets and a line per problem, in file-name order.</summary>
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
        // One after another on the caller's thread: a dozen small files, and reading them side by
        // side woke a pool of workers whose stacks stayed resident for the whole run.
        foreach (var file in files)
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/');
            if (new SettingsAssetReader($"{Folder}/{name}.json", problems).Read(file) is { } asset) assets.Add((name, asset));
        }
        return assets;
    }
}
