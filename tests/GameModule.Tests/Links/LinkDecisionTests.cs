/*
 * Checks how LinkDecision.For sorts links into those to open and those only to log. The expected
 * result depends on the scheme: https and mailto pass, while http, file, app schemes, bare paths
 * and text without a scheme do not. An opened link carries its Url, and a logged one carries a
 * Reason.
 */
namespace GameModule.Tests.Links;

public class LinkDecisionTests
{
    [Theory]
    [InlineData("https://brimful.games/policy")]
    [InlineData("mailto:help@brimful.games?subject=Brimful%20Feedback&body=Send%20us%20some%20feedback.")]
    public void Web_and_mail_links_are_opened_as_written(string url)
    {
        var decision = LinkDecision.For(url);

        Assert.Equal(LinkAction.Open, decision.Action);
        Assert.Equal(url, decision.Url);
    }

    [Theory]
    [InlineData("market://details?id=games.brimful")]
    [InlineData("http://brimful.games/policy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("twitter://user?screen_name=brimful")]
    [InlineData("brimful.games/policy")]
    [InlineData("-x https://brimful.games")]
    [InlineData("")]
    [InlineData("   ")]
    public void Every_other_link_is_only_logged(string url)
    {
        var decision = LinkDecision.For(url);

        Assert.Equal(LinkAction.Log, decision.Action);
        Assert.NotEmpty(decision.Reason);
    }

    [Fact]
    public void A_link_with_spaces_is_passed_on_escaped()
    {
        // The space comes back as %20, so Url can differ from the text passed in.
        var decision = LinkDecision.For("https://brimful.games/a b");

        Assert.Equal(LinkAction.Open, decision.Action);
        Assert.Equal("https://brimful.games/a%20b", decision.Url);
    }
}
