using Engine;
using Engine.Rendering;

/// <summary>One liquid colour: its name and the field that holds it in each settings asset.</summary>
public sealed record LiquidColor(
    string Name,
    FieldOf<BlockSettings, Material?> BlockLiquid,
    FieldOf<ColorSettings, Color> Tint,
    FieldOf<BottleSettings, Material?> BottleLiquid);
