using System.Numerics;

/// <summary>An authored level: the colours its blocks draw from and its bottles.</summary>
public sealed record LevelDefinition(string Name, IReadOnlyList<string> Colors, IReadOnlyList<BottleDefinition> Bottles);

/// <summary>One bottle of an authored level: its colour, the cells that fill it, where it stands on the board's plane.</summary>
public sealed record BottleDefinition(string Color, int Cells, Vector2 Position);
