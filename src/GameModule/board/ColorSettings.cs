using Engine;

/// <summary>Tints of the block icons, one per liquid colour.</summary>
public sealed class ColorSettings
{
    public Color red, green, blue, white, violet, yellow, brown, black, orange, pink;

    public Color? TintFor(string name) => name switch
    {
        "Red" => red,
        "Green" => green,
        "Blue" => blue,
        "White" => white,
        "Violet" => violet,
        "Yellow" => yellow,
        "Brown" => brown,
        "Black" => black,
        "Orange" => orange,
        "Pink" => pink,
        _ => null,
    };
}
