using Engine;
using System.Text.Json;
using Engine.Content;

/// <summary>
/// Reads the collection from the content folder "collection": JSON files of collectibles, read in
/// file-name order. A bad item is named with its file and line and left out; the rest still load.
/// </summary>
public static class CollectionContent
{
    public const string Folder = "collection";
    const string ItemsSection = "collectibles";

    static readonly EarlyRead<(ItemCollection Collection, List<string> Problems)> early =
        new(() => Path.Combine(Resources.ContentRoot, Folder), folder => (Read(folder, out var problems), problems));

    /// <summary>Starts reading the folder on a worker thread, so a host can open its window meanwhile; <see cref="EnsureLoaded"/> takes the result.</summary>
    public static void StartLoading() => early.Start();

    /// <summary>Loads the game's collection from the content folder once; a folder with no item leaves the game without one.</summary>
    public static void EnsureLoaded()
    {
        if (Resources.Load<Collection>() is not null) return;
        var (collection, problems) = early.Take();
        foreach (var problem in problems) Log.Warning(problem);
        Collection.Use(collection.Collectibles.Length > 0 ? collection : null);
    }

    /// <summary>Every good item of the folder's files, and a line per problem.</summary>
    public static ItemCollection Read(string directory, out List<string> problems)
    {
        problems = new List<string>();
        var collection = new ItemCollection();
        if (!Directory.Exists(directory))
        {
            problems.Add($"collection folder {directory} does not exist; the game has no collection");
            return collection;
        }
        var files = Directory.GetFiles(directory, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files) ReadFile(file, $"{Folder}/{Path.GetFileName(file)}", collection, ids, problems);
        return collection;
    }

    static void ReadFile(string path, string shown, ItemCollection collection, HashSet<string> ids, List<string> problems)
    {
        LinedValue root;
        try
        {
            root = LinedJsonReader.ParseObject(File.ReadAllText(path));
        }
        catch (LinedJsonException e)
        {
            problems.Add($"{shown}:{e.Line}: not valid JSON ({e.Message}); file skipped");
            return;
        }
        catch (IOException e)
        {
            problems.Add($"{shown}: {e.Message}; file skipped");
            return;
        }

        foreach (var section in root.Members)
        {
            if (section.Name != ItemsSection)
            {
                problems.Add($"{shown}:{section.Line}: unknown section \"{section.Name}\" (only \"{ItemsSection}\"); left out");
                continue;
            }
            if (section.Value.Kind != JsonValueKind.Array)
            {
                problems.Add($"{shown}:{section.Line}: \"{ItemsSection}\" is not a list; left out");
                continue;
            }
            foreach (var item in section.Value.Items) ReadItem(item, shown, collection, ids, problems);
        }
    }

    static void ReadItem(LinedValue token, string shown, ItemCollection collection, HashSet<string> ids, List<string> problems)
    {
        try
        {
            var item = CollectibleEntry.Parse(token);
            if (!ids.Add(item.Id)) throw new CollectionContentException(token.Line, $"duplicate id \"{item.Id}\"");
            collection.Add(item.Id, item.Type, item.Look);
        }
        catch (CollectionContentException e)
        {
            problems.Add($"{shown}:{e.Line}: {e.Message}; collectible left out");
        }
    }
}
