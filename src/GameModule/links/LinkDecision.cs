public enum LinkAction { Open, Log }

/// <summary>
/// What the desktop does with a link: open <see cref="Url"/> (the validated, escaped form), or only
/// write it to the log, with <see cref="Reason"/> saying why.
/// </summary>
public sealed record LinkDecision(LinkAction Action, string Url, string Reason)
{
    /// <summary>Only web pages and mail are handed to the desktop; the store link and every other scheme are logged.</summary>
    public static LinkDecision For(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return new(LinkAction.Log, url ?? "", "the link is empty");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return new(LinkAction.Log, url, "it is not an absolute URL");
        return uri.Scheme switch
        {
            "https" or "mailto" => new(LinkAction.Open, uri.AbsoluteUri, ""),
            "market" => new(LinkAction.Log, url, "a desktop has no store app to show it"),
            _ => new(LinkAction.Log, url, $"links of the scheme \"{uri.Scheme}\" are not opened"),
        };
    }
}
