using Engine.Feedback;

namespace BoardStandIns;

/// <summary>Asks for a sound by clip name; the host's sound output plays it.</summary>
public sealed class PlaySound : FeedbackEffect
{
    public PlaySound(string clip) => Clip = clip;

    public string? Clip { get; set; }

    /// <summary>Where sound cues go; the desktop hooks its mixer here.</summary>
    public static event Action<string>? Requested;

    protected override void OnPlay()
    {
        if (!string.IsNullOrEmpty(Clip)) Requested?.Invoke(Clip);
    }
}
