using Engine;

/// <summary>
/// The game's collection: themes, each a template carrying its <see cref="Collectible"/> and
/// <see cref="CollectibleTheme"/>. The templates live in a scene of their own that never runs, as
/// assets do; the game's scene makes copies of them.
/// </summary>
public sealed class ItemCollection : Collection<CollectibleTheme>
{
    readonly Scene assets = new();

    /// <summary>Adds an item's template at the end of the display order.</summary>
    public Collectible Add(string uniqueId, CollectibleType type, ThemeLook look)
    {
        var template = assets.CreateObject(uniqueId);
        template.SetActive(false);
        var collectible = template.AddComponent<Collectible>();
        collectible.type = type;
        var theme = template.AddComponent<CollectibleTheme>();
        theme.look = look;
        Templates = [.. Templates, theme];
        return collectible;
    }

    /// <summary>The look of the item of that id, or null.</summary>
    public ThemeLook? LookOf(string? uniqueId) => Find(uniqueId)?.GetComponent<CollectibleTheme>()?.look;
}
