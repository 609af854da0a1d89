namespace Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("540x960", 540, 960)]
    public void SizeNamesTheWindowsPixels(string text, int width, int height) =>
        Assert.Equal((width, height), CommandLine.Parse(["--size", text]).Size);

    [Theory]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("-5x720")]
    [InlineData("100x100")]
    [InlineData("1280X720")]
    public void ABadSizeIsRefusedWithTheTextGiven(string text)
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(["--size", text]));
        Assert.Contains($"\"{text}\"", e.Message);
    }
}
