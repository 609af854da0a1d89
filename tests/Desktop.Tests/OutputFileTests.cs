/*
 * Checks the shell's output about a run: the wave file, the frame-time summary and the memory
 * summary. The wave test writes a small file, closes it and reads the raw bytes back at fixed
 * header offsets. The stats tests feed made-up frames by hand and judge only the text of
 * Summary(), so its key names, order and number formats are pinned here and must change together
 * with the code that prints them.
 */
using System.Text.RegularExpressions;
using Desktop.Sound;
using Desktop.Window;

namespace Desktop.Tests;

public sealed class OutputFileTests : WindowFolder
{
    [Fact]
    public void WaveFilesCarryTheirLengthAndSamples()
    {
        var path = PathOf("out.wav");
        using (var wav = new WavWriter(path, 44100))
        {
            // Two calls, so the second must append to the first. 1.5 and -2 lie outside the -1 to
            // 1 range on purpose, to show that they are clamped and do not wrap round.
            wav.Write([0.5f, -0.5f, 1.5f, -2f]);
            wav.Write([0f, 0.25f]);
        }
        var bytes = File.ReadAllBytes(path);
        // Six samples of two bytes make 12 data bytes after a 44-byte header, 56 in all, so the
        // size field at offset 4 must hold 48.
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(12, BitConverter.ToInt32(bytes, 40));
        // Scaling is by 32767 and cuts towards zero: 0.5 gives 16383.5 and is stored as 16383,
        // 0.25 gives 8191.75 and is stored as 8191. Clamping is symmetric, so -2 becomes -32767
        // and not -32768.
        short[] expected = [16383, -16383, short.MaxValue, -short.MaxValue, 0, 8191];
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], BitConverter.ToInt16(bytes, 44 + i * 2));
    }

    /// <summary>
    /// The first frame counts in "frames" but not in the timings. In the first case 1 to 5 remain:
    /// the 95th percentile sits at index 0.95 * 4 = 3.8, between 4 and 5, giving 4.80. With a
    /// single frame nothing remains, and the figures must be zero.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 100, 1, 2, 3, 4, 5 }, "frames=6 frame_ms_median=3.00 frame_ms_p95=4.80 slow_frames=0 logic_share=0.00 3d_share=0.00 ui_share=0.00 present_share=0.00")]
    [InlineData(new double[] { 50, 10 }, "frames=2 frame_ms_median=10.00 frame_ms_p95=10.00 slow_frames=0 logic_share=0.00 3d_share=0.00 ui_share=0.00 present_share=0.00")]
    [InlineData(new double[] { 50 }, "frames=1 frame_ms_median=0.00 frame_ms_p95=0.00 slow_frames=0")]
    public void FrameStatsLeaveOutTheLoadingFrame(double[] frames, string expected)
    {
        using var stats = new FrameStats(new Engine.GameClock());
        foreach (var ms in frames) stats.Record(ms);
        Assert.StartsWith(expected, stats.Summary());
    }

    [Fact]
    public void FrameStatsSplitTheFrameTimeIntoItsParts()
    {
        using var stats = new FrameStats(new Engine.GameClock());
        // The 500 ms loading frame must drop out of the divisor as well: the parts are shared over
        // 10 + 10 = 20 ms, so 12 ms of 3D is 0.60.
        foreach (var ms in new double[] { 500, 10, 10 }) stats.Record(ms);
        stats.RecordPart(FramePart.Logic, 2);
        stats.RecordPart(FramePart.Scene3D, 12);
        stats.RecordPart(FramePart.Ui, 5);
        stats.RecordPart(FramePart.Present, 1);
        Assert.Contains("logic_share=0.10 3d_share=0.60 ui_share=0.25 present_share=0.05 ", stats.Summary());
    }

    [Fact]
    public void MemoryStatsCountTheBytesEachFrameAllocatesOnceTheFirstSecondIsOver()
    {
        using var memory = new MemoryStats(new Engine.GameClock());
        var kept = new List<byte[]>();
        Action steps = () => kept.Add(new byte[4_000]);
        for (var frame = 1; frame <= 100; frame++)
        {
            memory.Begin();
            // The large arrays stop after frame 60. If those frames were counted, the average
            // would land far above the 4,200 allowed below; the slack over 4,000 covers array
            // headers and the list's own growth.
            if (frame <= 60) kept.Add(new byte[100_000]);
            memory.Steps(steps);
            memory.End(frame);
        }
        var summary = memory.Summary();
        // The leading space stops a key from matching the tail of a longer one, such as
        // level_alloc_bytes_per_frame. A missing key leaves an empty group, so int.Parse throws
        // and the test fails.
        int Figure(string key) => int.Parse(Regex.Match(summary, $@" {key}=(\d+)").Groups[1].Value);
        Assert.InRange(Figure("alloc_bytes_per_frame"), 4_000, 4_200);
        Assert.Equal(0, Figure("level_frames")); // no level was played
        Assert.Matches(@" first_frame_s=\d+\.\d{3} peak_rss_mb=\d+ alloc_bytes_per_frame=\d+ alloc_bytes_p95=\d+ alloc_bytes_max=\d+ gen0=\d+ gen1=\d+ gen2=\d+ level_frames=\d+ level_alloc_bytes_per_frame=\d+ level_alloc_bytes_p95=\d+ level_alloc_bytes_max=\d+ level_gen0=\d+ level_gen1=\d+ level_gen2=\d+ hand_alloc_bytes_per_frame=\d+$", summary);
    }
}
