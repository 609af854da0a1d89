using Engine;
using Engine.Rendering;

/// <summary>A field of a settings asset, reached by reference so the same table reads and fills it.</summary>
public delegate ref TField FieldOf<TOwner, TField>(TOwner owner);

/// <summary>One liquid colour: its name and the field that holds it in each settings asset.</summary>
public sealed record LiquidColor(
    string Name,
    FieldOf<BlockSettings, Material?> BlockLiquid,
    FieldOf<ColorSettings, Color> Tint,
    FieldOf<BottleSettings, Material?> BottleLiquid);
