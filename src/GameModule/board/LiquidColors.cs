/// <summary>The ten liquid colour names shared by blocks and bottles; exact and case-sensitive.</summary>
public static class LiquidColors
{
    public static readonly string[] Names = { "Red", "Green", "Blue", "White", "Violet", "Yellow", "Brown", "Black", "Orange", "Pink" };

    /// <summary>Position of the name in <see cref="Names"/>, or -1 when it is not a colour.</summary>
    public static int IndexOf(string? name)
    {
        if (name is null) return -1;
        for (var i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static bool IsColor(string? name) => IndexOf(name) >= 0;
}
