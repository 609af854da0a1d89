using Engine;

/// <summary>On a collectible's template: the look the item gives the game when it is featured.</summary>
public sealed class CollectibleTheme : Component
{
    public ThemeLook look = ThemeLook.Default;
}
