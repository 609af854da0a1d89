using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// The render targets the post-processing makes while home and the first level are played. The
/// composite goes straight onto the screen, so the pass's full-size copy is never made, nor a
/// scratch copy; only the camera's target keeps a depth texture, which the outline reads.
/// </summary>
public sealed partial class PostprocessingTargetsWindowTests : WindowFolder
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static TheoryData<string, string, string[]> Qualities => new()
    {
        { "medium", "540x960", ["_CameraColorTexture 540x960 with a depth texture", "_BloomTex 135x240", "_TempRT1 67x120", "_BloomTemp2 33x60"] },
        { "high", "1280x720", ["_CameraColorTexture 1280x720 with a depth texture", "_BloomTex 640x360", "_TempRT1 320x180", "_BloomTemp2 160x90", "_BloomTemp3 106x60"] },
    };

    [WindowTheory]
    [MemberData(nameof(Qualities))]
    public void Makes_only_the_camera_target_and_the_bloom_chain(string quality, string size, string[] expected)
    {
        var (code, output, log) = Display.Run("Desktop.Tests.dll", ["smoke", Folder, "--data-dir", PathOf("saves"), "--seed", "1", "--post", quality, "--size", size], Timeout);
        Assert.True(code == 0, $"the tour exited with {code}:\n{log}");
        var made = MadeLine().Matches(output).Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}{m.Groups[3].Value}").ToList();
        Assert.Equal(expected, made);
    }

    [GeneratedRegex("""render target "(\w*)" (\d+x\d+) made( with a depth texture)?""")]
    private static partial Regex MadeLine();
}
