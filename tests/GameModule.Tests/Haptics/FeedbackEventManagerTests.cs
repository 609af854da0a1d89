/*
 * Checks how FeedbackEventManager turns a kind of feedback into vibration requests and sounds. The
 * constructor builds one manager with a small table: a click row, two rows for a reward claim and
 * a placement row without a clip. Tests play a kind, then compare the recorded VibrationRequested
 * events and the number of voices in the scene's audio.
 */
using Engine.Audio;
using static FeedbackEventData;

namespace GameModule.Tests.Haptics;

public sealed class FeedbackEventManagerTests : ServiceFixture
{
    readonly List<VibrationRequested> vibrations;
    readonly FeedbackEventManager manager;

    public FeedbackEventManagerTests()
    {
        vibrations = Record<VibrationRequested>();
        // A readonly field cannot be assigned inside a lambda, so the component passes through
        // this local.
        FeedbackEventManager built = null!;
        Scene.Build(() =>
        {
            var o = Scene.CreateObject("Feedback");
            o.AddComponent<AudioSource>();
            built = o.AddComponent<FeedbackEventManager>();
            built.feedbackPlacementData = new FeedbackPlacementData
            {
                feedbacks =
                [
                    Row(FeedbackEventType.UiButtonClicked, VibrationType.Selection, "click"),
                    Row(FeedbackEventType.RewardClaim, VibrationType.Success, "claim"),
                    Row(FeedbackEventType.RewardClaim, VibrationType.HeavyImpact, "coins"),
                    Row(FeedbackEventType.Placement1, VibrationType.LightImpact, null),
                ],
            };
        });
        manager = built;
    }

    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    [InlineData(false, false, 0, 0)]
    public void A_click_vibrates_and_sounds_as_far_as_the_switches_allow(bool vibrationsOn, bool soundOn, int pulses, int sounds)
    {
        // The two switches are independent: with vibrations off and sound on, a click makes no
        // request but still takes one voice.
        Set<VibrationsSettingSavable>(vibrationsOn);
        Set<AudioSettingSavable>(soundOn);

        FeedbackEventManager.instance!.PlayFeedback(FeedbackEventType.UiButtonClicked);

        Assert.Equal(pulses, vibrations.Count);
        Assert.Equal(sounds, Scene.Audio.VoiceCount);
    }

    [Fact]
    public void Every_row_of_a_kind_plays_in_table_order()
    {
        manager.PlayFeedback(FeedbackEventType.RewardClaim);

        // Both claim rows must play, in the order of the table and not just the first match.
        Assert.Equal([VibrationType.Success, VibrationType.HeavyImpact], vibrations.Select(v => v.VibrationType));
        Assert.Equal(2, Scene.Audio.VoiceCount);
    }

    /// <summary>
    /// Placement1 has a row with a null clip, so it gives one pulse; Placement2 has no row. Neither
    /// may start a voice.
    /// </summary>
    [Theory]
    [InlineData(FeedbackEventType.Placement1, 1)]
    [InlineData(FeedbackEventType.Placement2, 0)]
    public void A_row_without_a_clip_only_vibrates_and_a_kind_without_rows_does_nothing(FeedbackEventType kind, int pulses)
    {
        manager.PlayFeedback(kind);

        Assert.Equal(pulses, vibrations.Count);
        Assert.Equal(0, Scene.Audio.VoiceCount);
    }

    [Fact]
    public void The_instance_goes_with_its_component()
    {
        Assert.Same(manager, FeedbackEventManager.instance);

        Scene.Clear();

        // The static instance must not outlive the component, or later callers would reach a
        // destroyed manager.
        Assert.Null(FeedbackEventManager.instance);
    }

    /// <summary>
    /// A null clip name makes a row without sound. Other names get a silent clip, which still takes
    /// a voice and so can be counted.
    /// </summary>
    static FeedbackEventData Row(FeedbackEventType kind, VibrationType vibration, string? clip) => new()
    {
        feedbackEventType = kind,
        vibrationType = vibration,
        audioClip = clip is null ? null : Audio.Clips.Silent(clip, 0.5f),
    };
}
