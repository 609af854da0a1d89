/// <summary>The platform's URL opener: hands a link to whatever the device opens links with.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>The opener the game's links go through; tests put a recording one in its place.</summary>
public static class UrlOpener
{
    public static IUrlOpener Platform { get; set; } = new DesktopUrlOpener();

    public static void Open(string url) => Platform.Open(url);
}
