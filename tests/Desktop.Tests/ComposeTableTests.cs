using System.Runtime.InteropServices;
using Desktop.Window;

namespace Desktop.Tests;

/// <summary>The window opens without X11's table of compose sequences, unless the player chose one.</summary>
public sealed class ComposeTableTests
{
    [Theory]
    [InlineData(null, ComposeTable.Empty)]
    [InlineData("/home/player/.XCompose", "/home/player/.XCompose")]
    public void PointsLibX11AtAnEmptyTableUnlessOneIsChosen(string? chosen, string expected)
    {
        var before = Marshal.PtrToStringUTF8(getenv(ComposeTable.Variable));
        try
        {
            if (chosen is null) unsetenv(ComposeTable.Variable);
            else setenv(ComposeTable.Variable, chosen, 1);
            ComposeTable.SkipLoading();
            Assert.Equal(expected, Marshal.PtrToStringUTF8(getenv(ComposeTable.Variable)));
        }
        finally
        {
            if (before is null) unsetenv(ComposeTable.Variable);
            else setenv(ComposeTable.Variable, before, 1);
        }
    }

    // What libX11 reads is the C library's environment, not .NET's copy of it.
    [DllImport("libc")] static extern nint getenv(string name);
    [DllImport("libc")] static extern int setenv(string name, string value, int overwrite);
    [DllImport("libc")] static extern int unsetenv(string name);
}
