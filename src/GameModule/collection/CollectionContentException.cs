/// <summary>A collectible of the content that cannot be used, with the line it starts on.</summary>
public sealed class CollectionContentException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
