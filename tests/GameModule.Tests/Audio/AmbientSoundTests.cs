/*
 * Checks how AmbientSound repeats its clip by counting the voices that sound at chosen moments.
 * AddAmbience builds the component with a clip and a transition, and VoicesAfter steps the scene
 * up to a given time. That time runs on through a test, so the moments must be asked for in
 * ascending order.
 */
using Engine;
using Engine.Audio;

namespace GameModule.Tests.Audio;

public sealed class AmbientSoundTests : ServiceFixture
{
    [Fact]
    public void Each_play_of_the_clip_overlaps_the_last_by_the_transition()
    {
        AddAmbience(Clips.Silent("wind", 5f), transition: 2f);

        // A 5 second clip with a 2 second transition starts again every 3 seconds: two voices
        // sound from 3 to 5, one until 6, then two again.
        Assert.Equal(1, VoicesAfter(0f));
        Assert.Equal(1, VoicesAfter(2.9f));
        Assert.Equal(2, VoicesAfter(3.1f));
        Assert.Equal(1, VoicesAfter(5.1f));
        Assert.Equal(2, VoicesAfter(6.1f));
    }

    [Fact]
    public void A_clip_shorter_than_the_transition_is_reported_and_never_piles_up()
    {
        using var log = Log.Capture();
        AddAmbience(Clips.Silent("drip", 1f), transition: 2f);

        var most = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            most = Math.Max(most, Scene.Audio.VoiceCount);
        }

        // Clip length minus transition is 1 - 2 = -1 second here, which gives no usable interval.
        // Over 300 frames, or five seconds, the voices must still stop at two.
        Assert.Equal(2, most);
        Assert.Contains(log.Texts(LogLevel.Warning), t => t.Contains("\"drip\""));
    }

    [Fact]
    public void Without_a_clip_it_stays_silent()
    {
        AddAmbience(null, transition: 2f);

        Assert.Equal(0, VoicesAfter(1f));
    }

    void AddAmbience(AudioClip? clip, float transition)
    {
        Scene.Build(() =>
        {
            var o = Scene.CreateObject("Ambience");
            o.AddComponent<AudioSource>();
            var ambience = o.AddComponent<AmbientSound>();
            ambience.audioClip = clip;
            ambience.transitionDuration = transition;
        });
    }

    /// <summary>
    /// Starts one frame below zero, so that the first Step brings it to 0 and VoicesAfter(0f) runs
    /// exactly one frame.
    /// </summary>
    float elapsed = -1f / 60f;

    /// <summary>Voices sounding once the scene has run <paramref name="seconds"/> past its first frame.</summary>
    int VoicesAfter(float seconds)
    {
        // The small tolerance keeps the rounding error of many added sixtieths from costing an
        // extra frame.
        while (elapsed < seconds - 1e-4f)
        {
            Step();
            elapsed += 1f / 60f;
        }
        return Scene.Audio.VoiceCount;
    }
}
