using Newtonsoft.Json.Linq;

/// <summary>A collectible of the content that cannot be used, with the line it starts on.</summary>
public sealed class CollectionContentException(JToken at, string message) : Exception(message)
{
    public int Line { get; } = CollectionContent.Line(at);
}
