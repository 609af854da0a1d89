/*
 * Drives LevelFrames by hand: Play wraps each scene step in Begin and End with a fixed byte
 * figure, and Booked tells how many frames were counted. Published events start and stop the
 * counting between the plays.
 */
using GameModule.Tests;

/// <summary>What the allocation figures count: the frames of a level in play, past its first second.</summary>
public sealed class LevelFramesTests : ServiceFixture
{
    LevelFrames? frames;

    int Booked => frames!.Allocations.Frames;

    void Play(int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames!.Begin();
            Step();
            frames.End(100);
        }
    }

    [Fact]
    public void Frames_count_from_the_first_second_of_play_or_of_a_revive_until_a_result_names_the_level()
    {
        frames = new LevelFrames(Scene.Time);
        Play(120); // home
        Assert.Equal(0, Booked);

        new LevelStarted(0, 10, 1f).Invoke();
        // At 60 steps a second, 58 frames stay inside the first second. Twelve more make 70, about
        // ten past it, and the range allows one frame either way.
        Play(58);
        Assert.Equal(0, Booked);
        Play(12);
        Assert.InRange(Booked, 9, 11);

        var beforeResult = Booked;
        frames.Begin();
        Step();
        new LevelFinished(0, LevelResult.Failed, 0).Invoke(); // the frame that ends the level starts the offer
        // This large figure belongs to the frame that ended the level and must not be booked; the
        // maximum of 100 in the summary below confirms it.
        frames.End(100_000);
        Play(90);
        Assert.Equal(beforeResult, Booked);

        new ReviveUsed().Invoke();
        Play(70);
        Assert.InRange(Booked, beforeResult + 9, beforeResult + 11);
        Assert.Contains("alloc_bytes_per_frame=100 alloc_bytes_p95=100 alloc_bytes_max=100 ", frames.Allocations.Summary());
    }

    public override void Dispose()
    {
        frames?.Dispose();
        base.Dispose();
    }
}
