/*
 * Checks which program DesktopUrlOpener would start for a link, and what it does when it can start
 * none. The constructor takes a predicate that says whether a program is installed, so the tests
 * simulate a machine without touching the real one.
 */
using Engine;

namespace GameModule.Tests.Links;

public class DesktopUrlOpenerTests
{
    /// <summary>
    /// The &amp; and $( ) would mean something to a shell, so the link arrives unchanged only if no
    /// shell parses it.
    /// </summary>
    const string Url = "https://brimful.games/terms?a=1&b=$(reboot)";

    [Theory]
    [InlineData("xdg-open gio open", "xdg-open", new[] { Url })]
    [InlineData("gio open", "gio", new[] { "open", Url })]
    [InlineData("open", "open", new[] { Url })]
    public void The_first_installed_opener_gets_the_link_as_one_argument_without_a_shell(string installed, string program, string[] arguments)
    {
        // "gio open" splits into two installed names, and gio is expected to win over open.
        var opener = new DesktopUrlOpener(installed.Split(' ').Contains);

        var start = opener.StartInfoFor(Url);

        Assert.NotNull(start);
        Assert.False(start.UseShellExecute);
        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void With_no_opener_installed_the_link_is_reported_and_nothing_starts()
    {
        var opener = new DesktopUrlOpener(_ => false);
        using var log = Log.Capture();

        opener.Open(Url);

        Assert.Null(opener.StartInfoFor(Url));
        Assert.Contains(log.Texts(LogLevel.Warning), t => t.Contains("brimful.games/terms") && t.Contains("xdg-open"));
    }

    [Fact]
    public void The_store_link_is_written_to_the_log_and_no_opener_is_looked_for()
    {
        var asked = new List<string>();
        // Recording each question shows that a market link is settled before the predicate is
        // consulted.
        var opener = new DesktopUrlOpener(program => { asked.Add(program); return false; });
        using var log = Log.Capture();

        opener.Open("market://details?id=games.brimful");

        Assert.Empty(asked);
        Assert.Contains(log.Texts(LogLevel.Info), t => t.Contains("market://details?id=games.brimful"));
    }
}
