namespace Localization.Internal;

/// <summary>One column of the sheets: a language's name and its texts by term key.</summary>
public sealed class Language(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, string> Terms { get; } = new(StringComparer.Ordinal);

    /// <summary>Where each term's text came from ("Localization/Play.tsv, line 4"), to name it when the text is wrong.</summary>
    public Dictionary<string, string> Origins { get; } = new(StringComparer.Ordinal);
}
