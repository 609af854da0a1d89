/// <summary>
/// The ten liquid colours shared by blocks and bottles, names exact and case-sensitive: the one
/// table that block settings, icon tints and bottle settings read their colour's field from.
/// </summary>
public static class LiquidColors
{
    public static readonly LiquidColor[] All =
    {
        new("Red", s => ref s.redLiquid, s => ref s.red, s => ref s.redMat),
        new("Green", s => ref s.greenLiquid, s => ref s.green, s => ref s.greenMat),
        new("Blue", s => ref s.blueLiquid, s => ref s.blue, s => ref s.blueMat),
        new("White", s => ref s.whiteLiquid, s => ref s.white, s => ref s.whiteMat),
        new("Violet", s => ref s.violetLiquid, s => ref s.violet, s => ref s.violetMat),
        new("Yellow", s => ref s.yellowLiquid, s => ref s.yellow, s => ref s.yellowMat),
        new("Brown", s => ref s.brownLiquid, s => ref s.brown, s => ref s.brownMat),
        new("Black", s => ref s.blackLiquid, s => ref s.black, s => ref s.blackMat),
        new("Orange", s => ref s.orangeLiquid, s => ref s.orange, s => ref s.orangeMat),
        new("Pink", s => ref s.pinkLiquid, s => ref s.pink, s => ref s.pinkMat),
    };

    public static readonly string[] Names = Array.ConvertAll(All, c => c.Name);

    /// <summary>The colour of this name, or null when it is not one of the ten.</summary>
    public static LiquidColor? Find(string? name)
    {
        if (name is null) return null;
        foreach (var color in All)
            if (string.Equals(color.Name, name, StringComparison.Ordinal)) return color;
        return null;
    }

    public static bool IsColor(string? name) => Find(name) is not null;

    /// <summary>The place of this name in <see cref="Names"/>, or -1 when it is not one of the ten.</summary>
    public static int IndexOf(string? name) => name is null ? -1 : Array.IndexOf(Names, name);
}
