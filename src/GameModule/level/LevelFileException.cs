/// <summary>What is wrong with a level file, and on which line.</summary>
public sealed class LevelFileException(string message) : Exception(message);
