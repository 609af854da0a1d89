namespace Engine.Content;

/// <summary>A text file of the content folder.</summary>
public sealed record TextResource(string Name, string Path, string Text);

/// <summary>
/// The application's resources: text files under the content folder, and settings assets by
/// type. Settings assets are registered by the game's content loader (or by tests).
/// </summary>
public static class Resources
{
    static readonly Dictionary<Type, List<object>> Assets = new();

    public static string ContentRoot { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Every text file of a content folder, ordered by file name.</summary>
    public static IReadOnlyList<TextResource> LoadAllText(string folder)
    {
        var dir = System.IO.Path.Combine(ContentRoot, folder);
        if (!Directory.Exists(dir)) return Array.Empty<TextResource>();
        return Directory.GetFiles(dir)
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => new TextResource(System.IO.Path.GetFileNameWithoutExtension(f), f, File.ReadAllText(f)))
            .ToList();
    }

    /// <summary>Makes <paramref name="asset"/> the only asset of its type.</summary>
    public static void Register<T>(T asset) where T : class => Assets[typeof(T)] = new List<object> { asset };

    /// <summary>Adds an asset beside any others of its runtime type (a content folder may hold several).</summary>
    public static void Add(object asset)
    {
        if (!Assets.TryGetValue(asset.GetType(), out var list)) Assets[asset.GetType()] = list = new List<object>();
        list.Add(asset);
    }

    public static void Unregister<T>() where T : class => Assets.Remove(typeof(T));

    /// <summary>The first settings asset of a type, or null when none is registered.</summary>
    public static T? Load<T>() where T : class => Assets.TryGetValue(typeof(T), out var list) ? (T)list[0] : null;

    /// <summary>Every settings asset of a type, in the order they were added.</summary>
    public static IReadOnlyList<T> LoadAll<T>() where T : class =>
        Assets.TryGetValue(typeof(T), out var list) ? list.Cast<T>().ToList() : Array.Empty<T>();
}
