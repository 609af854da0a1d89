using System.Numerics;

/// <summary>A level as its file describes it: play position, name, the colours new blocks draw from, and its bottles.</summary>
public sealed record LevelDefinition(int Index, string Name, IReadOnlyList<string> Colors, IReadOnlyList<BottleDefinition> Bottles);

/// <summary>One bottle of a level: its colour, how many block cells fill it, and where it stands in the world.</summary>
public sealed record BottleDefinition(string Color, int Cells, Vector3 Position);
