namespace Localization.Internal;

/// <summary>One column of the sheets: a language's name and its texts by term key.</summary>
public sealed class Language(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, string> Terms { get; } = new(StringComparer.Ordinal);

    /// <summary>The sheet each term's text came from, to name it when the text is wrong.</summary>
    public Dictionary<string, string> Sheets { get; } = new(StringComparer.Ordinal);
}
