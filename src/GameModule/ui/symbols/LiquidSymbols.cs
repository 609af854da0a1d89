/// <summary>
/// One symbol for each of the ten liquids, told apart by shape alone (no two share an outline),
/// as sprite names the painter draws. Shown on blocks, bottles and the level's rows while the
/// colour-blind switch is on.
/// </summary>
public static class LiquidSymbols
{
    public const string Circle = "symbol/circle";
    public const string Triangle = "symbol/triangle";
    public const string Square = "symbol/square";
    public const string Ring = "symbol/ring";
    public const string Star = "symbol/star";
    public const string Diamond = "symbol/diamond";
    public const string Hexagon = "symbol/hexagon";
    public const string Plus = "symbol/plus";
    public const string Cross = "symbol/cross";
    public const string Heart = "symbol/heart";

    /// <summary>In the order of <see cref="LiquidColors.Names"/>: Red, Green, Blue, White, Violet, Yellow, Brown, Black, Orange, Pink.</summary>
    public static readonly string[] ByColor = [Circle, Triangle, Square, Ring, Star, Diamond, Hexagon, Plus, Cross, Heart];

    /// <summary>The symbol of a liquid, or null for a name that is not one of the ten.</summary>
    public static string? Of(string? colorName) => LiquidColors.IndexOf(colorName) is var i and >= 0 ? ByColor[i] : null;
}
