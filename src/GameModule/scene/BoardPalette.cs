/*
 * Turns one table of liquid names, with a side and a top colour per name, into the materials and
 * tints the board is drawn with. The methods that fill settings walk LiquidColors.All and look
 * every Name up in that table, so a liquid listed there needs an entry here or the lookup throws
 * KeyNotFoundException. Materials are built new on each call, so a caller that wants to share one
 * has to keep it.
 */
using Engine;
using Engine.Rendering;

/// <summary>The look of the ten liquids: block liquids, bottle liquids and icon tints.</summary>
public static class BoardPalette
{
    public const string LiquidShader = "Brimful/Liquid";
    public const string BottleLiquidShader = "Brimful/BottleLiquid";
    public const string BubbleShader = "Brimful/Bubble";
    public const string GlassShader = "Brimful/Glass";
    public const string UnlitShader = "Brimful/Unlit";

    /// <summary>
    /// Keys match by exact spelling and case: "Red" is found, "red" throws.
    /// </summary>
    static readonly Dictionary<string, (Color Side, Color Top)> Liquids = new()
    {
        ["Red"] = (Color.FromHex("#E8413C"), Color.FromHex("#FF7A6E")),
        ["Green"] = (Color.FromHex("#3FBF56"), Color.FromHex("#7CE68B")),
        ["Blue"] = (Color.FromHex("#3A7BEA"), Color.FromHex("#79A9FF")),
        ["White"] = (Color.FromHex("#E6E9F0"), Color.FromHex("#FFFFFF")),
        ["Violet"] = (Color.FromHex("#9159D9"), Color.FromHex("#BC8CFF")),
        ["Yellow"] = (Color.FromHex("#F5CB2A"), Color.FromHex("#FFE680")),
        ["Brown"] = (Color.FromHex("#8B5A2B"), Color.FromHex("#B98450")),
        ["Black"] = (Color.FromHex("#2B2B36"), Color.FromHex("#575766")),
        ["Orange"] = (Color.FromHex("#F5862A"), Color.FromHex("#FFB36B")),
        ["Pink"] = (Color.FromHex("#EE6FB8"), Color.FromHex("#FFA6D8")),
    };

    public static Material Liquid(string name, string purpose, string shader = LiquidShader)
    {
        var (side, top) = Liquids[name];
        var m = new Material(shader) { Name = $"{name} {purpose}" };
        m.SetColor("_SideColor", side);
        m.SetColor("_TopColor", top);
        m.SetFloat("_Fill", 0.5f);
        return m;
    }

    public static Color Side(string name) => Liquids[name].Side;

    /// <summary>A flat tint; see-through when its alpha is below one.</summary>
    public static Material Unlit(string name, Color color) => new(UnlitShader)
    {
        Name = name,
        Color = color,
        Blend = color.A < 1f ? BlendMode.Transparent : BlendMode.Opaque,
    };

    public static Material Glass(string name) => new(GlassShader) { Name = name, Blend = BlendMode.Transparent };

    public static BlockSettings FillBlockLiquids(BlockSettings s)
    {
        // BlockLiquid(s) returns a reference to the colour's slot in the settings, so assigning to
        // the call stores the material there and replaces what the slot held.
        foreach (var color in LiquidColors.All) color.BlockLiquid(s) = Liquid(color.Name, "block");
        return s;
    }

    public static BottleSettings BottleLiquids()
    {
        var s = new BottleSettings();
        foreach (var color in LiquidColors.All) color.BottleLiquid(s) = Liquid(color.Name, "bottle", BottleLiquidShader);
        return s;
    }

    public static ColorSettings IconTints()
    {
        var s = new ColorSettings();
        // Icons take the plain side colour, the same one the block and bottle materials get as
        // _SideColor.
        foreach (var color in LiquidColors.All) color.Tint(s) = Side(color.Name);
        return s;
    }
}
