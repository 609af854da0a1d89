/*
 * Makes the whole sound bank once, waits until its clips are finished, and lets the tests read the
 * shared result for names, loudness, length and a clean loop. The hold-back test makes a bank of
 * its own, because it has to see the clips before they are ready.
 */
using Desktop.Sound;
using Engine.Audio;

namespace Desktop.Tests;

/// <summary>Every clip the game may name is made, audible and in range.</summary>
public sealed class SoundBankTests
{
    /// <summary>
    /// Static because xUnit creates a new instance for each test, which would make the bank again.
    /// Two clips with the same name throw here and fail the tests that use it.
    /// </summary>
    static readonly Dictionary<string, AudioClip> Made = Ready(SoundBank.Make().ToDictionary(c => c.Name));

    static Dictionary<string, AudioClip> Ready(Dictionary<string, AudioClip> clips)
    {
        Task.WaitAll(clips.Values.Select(c => c.Made));
        return clips;
    }

    [Fact]
    public async Task ClipsHeldBackStaySilentUntilLetGoAndThenAllSound()
    {
        var letGo = new TaskCompletionSource();
        // The list fixes one set of clips, so the later checks look at the same objects that were
        // silent before.
        var clips = SoundBank.Make(letGo.Task).ToList();
        Assert.All(clips, clip => Assert.False(clip.IsReady));

        letGo.SetResult();
        await Task.WhenAll(clips.Select(c => c.Made));
        Assert.All(clips, clip => Assert.True(clip.IsReady));
    }

    /// <summary>
    /// Both sides are sorted, so order is free but a missing or extra clip fails.
    /// </summary>
    [Fact]
    public void MakesExactlyTheCataloguedClips() => Assert.Equal(ClipNames.All.Order(), Made.Keys.Order());

    [Fact]
    public void EveryClipIsAudibleAndNeverClips()
    {
        Assert.All(Made.Values, clip =>
        {
            var peak = clip.Samples.Max(s => Math.Abs(s / Pcm16.FullScale));
            Assert.InRange(peak, 0.1f, 0.9f);
            Assert.Equal(Synth.Rate, clip.SampleRate);
        });
    }

    [Theory]
    [InlineData(ClipNames.ButtonClick, 0.02f, 0.2f)]
    [InlineData(ClipNames.BlockFall, 0.1f, 0.5f)]
    [InlineData(ClipNames.LevelComplete, 1f, 3f)]
    [InlineData(ClipNames.Music, 10f, 60f)]
    [InlineData(ClipNames.Ambient, 8f, 60f)]
    public void ClipsLastAboutAsLongAsTheirPurpose(string name, float shortest, float longest) =>
        Assert.InRange(Made[name].Length, shortest, longest);

    [Fact]
    public void TheMusicLoopHasNoClickWhereItWrapsRound()
    {
        var s = Made[ClipNames.Music].Samples;
        // When looping, the last sample is followed by the first, so a large step between them
        // would be heard as a click.
        Assert.True(Math.Abs(s[0] - s[^1]) / Pcm16.FullScale < 0.05f, $"the loop jumps from {s[^1]} to {s[0]}");
    }
}
