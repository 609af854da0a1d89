/// <summary>The level number on a screen.</summary>
public sealed class LevelIndexDisplay : LevelIndexLabel;
