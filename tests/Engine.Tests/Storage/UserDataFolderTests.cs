/*
 * Checks that the user data folder comes from XDG_DATA_HOME only when that is an absolute path,
 * and otherwise from .local/share under the home folder.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class UserDataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/brimful")]
    [InlineData("", "/home/ann/.local/share/brimful")]
    [InlineData(null, "/home/ann/.local/share/brimful")]
    [InlineData("relative/dir", "/home/ann/.local/share/brimful")]
    public void Follows_XDG_DATA_HOME_when_it_is_an_absolute_path(string? xdgDataHome, string expected)
    {
        // The lookup and home folder are passed in, so the machine's own environment has no
        // effect.
        var folder = UserDataFolder.For("brimful", name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann");
        Assert.Equal(expected, folder);
    }
}
