using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The shipped program in the real window, driven from its command line.</summary>
public sealed class GameWindowTests : WindowFolder
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void RunsItsFramesAndSavesAScreenshotOfTheLast()
    {
        var shot = PathOf("game.png");
        var (code, output, log) = Display.Run("Brimful.dll", ["--frames", "30", "--screenshot", shot, "--data-dir", PathOf("saves"), "--stats"], Timeout);
        Assert.True(code == 0, $"the game exited with {code}:\n{log}");
        var picture = new Picture(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        var last = output.TrimEnd().Split('\n')[^1];
        Assert.Matches(new Regex(@"^frames=30 frame_ms_median=\d+\.\d\d frame_ms_p95=\d+\.\d\d logic_share=\d\.\d\d 3d_share=\d\.\d\d ui_share=\d\.\d\d present_share=\d\.\d\d$"), last);
        Assert.True(Directory.Exists(PathOf("saves")), "the saves folder was not made");
    }
}
