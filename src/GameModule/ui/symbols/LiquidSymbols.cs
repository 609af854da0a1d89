using Engine;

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

    /// <summary>Below this the liquid reads as dark and takes a light symbol.</summary>
    const float DarkLiquid = 0.45f;

    static readonly Color Light = new(1f, 1f, 1f, 0.92f);
    static readonly Color Dark = new(0.1f, 0.08f, 0.16f, 0.85f);

    /// <summary>The colour a symbol takes on a liquid: dark on light liquids, light on dark ones.</summary>
    public static Color On(Color liquid) => 0.2126f * liquid.R + 0.7152f * liquid.G + 0.0722f * liquid.B < DarkLiquid ? Light : Dark;

    /// <summary>The colour-blind switch is on.</summary>
    public static bool Shown => GameSettings.Default.Get<ColorBlindSettingSavable>().Value;

    /// <summary>The symbol of a liquid, or null for a name that is not one of the ten.</summary>
    public static string? Of(string? colorName) => LiquidColors.IndexOf(colorName) is var i and >= 0 ? ByColor[i] : null;
}
