/*
 * Runs the built program in a real window as a child process and judges it from outside, by exit
 * code, printed output and the PNG files it leaves. Each test passes its paths and switches to
 * Display.Run, asserts exit code 0 first so that a crash shows its log, and only then opens the
 * pictures. Pixel checks work on shares of a region or a small tolerance rather than exact images.
 * Near and IsBlueLiquid hold those per-pixel rules.
 */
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
        // TrimEnd matters: with the final newline left in, the last piece of the split would be
        // empty instead of the stats line.
        var last = output.TrimEnd().Split('\n')[^1];
        // The pattern is anchored at both ends, so a field added, renamed or reordered in the
        // stats line must be changed here too. frames=30 repeats the count given to --frames.
        Assert.Matches(new Regex(@"^frames=30 frame_ms_median=\d+\.\d\d frame_ms_p95=\d+\.\d\d slow_frames=\d+ logic_share=\d\.\d\d 3d_share=\d\.\d\d ui_share=\d\.\d\d present_share=\d\.\d\d first_frame_s=\d+\.\d{3} peak_rss_mb=\d+ alloc_bytes_per_frame=\d+ alloc_bytes_p95=\d+ alloc_bytes_max=\d+ gen0=\d+ gen1=\d+ gen2=\d+ level_frames=\d+ level_alloc_bytes_per_frame=\d+ level_alloc_bytes_p95=\d+ level_alloc_bytes_max=\d+ level_gen0=\d+ level_gen1=\d+ level_gen2=\d+ hand_alloc_bytes_per_frame=\d+$"), last);
        Assert.True(Directory.Exists(PathOf("saves")), "the saves folder was not made");
    }

    [WindowFact]
    public void ClicksThroughToTheBoardAndDragsABlock()
    {
        // Here the test assembly itself is started as the program, in its smoke mode, and is
        // expected to leave policy.png and drag-tutorial.png in Folder.
        var (code, _, log) = Display.Run("Desktop.Tests.dll", ["smoke", Folder, "--data-dir", PathOf("saves"), "--seed", "1"], Timeout);
        Assert.True(code == 0, $"the tour exited with {code}:\n{log}");
        var policy = new Picture(PathOf("policy.png"));
        var board = new Picture(PathOf("drag-tutorial.png"));
        Assert.True(board.DistinctColours() > 60, $"only {board.DistinctColours()} colours: a blank or error frame");
        // The policy card fills the middle of the first screen; once played, the lower half is the
        // board: dark backdrop with the tutorial's blue liquid in its blocks.
        Assert.True(policy.Share(60, 300, 480, 700, p => p.R > 230 && p.G > 230 && p.B > 220) > 0.5f, "no policy card on the first screen");
        Assert.True(board.Share(40, 480, 500, 920, IsBlueLiquid) > 0.05f, "no blue liquid in the board's lower half");
        Assert.True(board.Share(60, 300, 480, 600, p => p.R < 90 && p.G < 90) > 0.5f, "the board's upper rows should be the dark, empty board");
    }

    [WindowFact]
    public void PaintsTheFirstFrameAsEveryLaterPaintOfIt()
    {
        // The first frame is painted with raylib's program alone; the unshown paint for --screenshot,
        // of the same state, may use the flat one for the welcome card's large shapes.
        var (first, again) = (PathOf("first.png"), PathOf("again.png"));
        var (code, _, log) = Display.Run("Desktop.Tests.dll", ["first", first, "--screenshot", again, "--data-dir", PathOf("saves")], Timeout);
        Assert.True(code == 0, $"the first frame's run exited with {code}:\n{log}");
        var (shown, painted) = (new Picture(first), new Picture(again));
        Assert.True(shown.DistinctColours() > 40, $"only {shown.DistinctColours()} colours: a blank or error frame");
        var differing = 0;
        for (var y = 0; y < shown.Height; y++)
            for (var x = 0; x < shown.Width; x++)
                if (!Near(shown.At(x, y), painted.At(x, y))) differing++;
        Assert.True(differing == 0, $"{differing} pixels of the first frame differ from the same state painted again");
    }

    /// <summary>
    /// Allows one step of rounding per channel and ignores alpha: 200 against 201 is near, 200
    /// against 202 is not.
    /// </summary>
    static bool Near(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;

    /// <summary>
    /// Blue must be bright and also lead the other channels, so (60, 140, 220) counts while a light
    /// grey (200, 200, 200) does not. The sums are ints, so adding to a byte channel cannot wrap.
    /// </summary>
    static bool IsBlueLiquid(Raylib_cs.Color p) => p.B > 150 && p.B > p.R + 50 && p.B > p.G + 20;
}
