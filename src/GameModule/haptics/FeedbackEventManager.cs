/*
 * Plays the feedback table for a requested kind: rows are scanned in order, and each match may
 * raise a vibration request on the event bus and play a clip on the audio source. Awake publishes
 * the component in the static instance, which is null before that and after its destruction.
 */
using Engine;
using Engine.Audio;

/// <summary>The one place controls ask for their standard click or claim feedback: a vibration and a sound per table row.</summary>
public sealed class FeedbackEventManager : Component
{
    public static FeedbackEventManager? instance;

    public FeedbackPlacementData feedbackPlacementData = new();
    public AudioSource audioSource = null!;

    protected override void Awake()
    {
        instance = this;
        audioSource = Object.RequireComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        // Another component may have taken the field in its own Awake, and destroying this one
        // must not clear it.
        if (instance == this) instance = null;
    }

    public void PlayFeedback(FeedbackEventData.FeedbackEventType feedbackEvent)
    {
        foreach (var row in feedbackPlacementData.feedbacks)
        {
            if (row.feedbackEventType != feedbackEvent) continue;
            // The two settings are checked separately, so a row's sound still plays with
            // vibrations switched off.
            if (GameSettings.Default.Get<VibrationsSettingSavable>().Value) new VibrationRequested(row.vibrationType).Invoke();
            if (row.audioClip is not null && GameSettings.Default.Get<AudioSettingSavable>().Value) audioSource.PlayOneShot(row.audioClip);
        }
    }
}
