using Engine;

/// <summary>Tints of the block icons, one per liquid colour.</summary>
public sealed class ColorSettings
{
    public Color red, green, blue, white, violet, yellow, brown, black, orange, pink;

    public Color? TintFor(string name) => LiquidColors.Find(name) is { } color ? color.Tint(this) : null;
}
