using Engine;

/// <summary>Base of the looping UI animations: screens hold one and call Play or Stop.</summary>
public abstract class UIAnimation : Component
{
    public bool autoPlay;
    protected bool isPlaying;

    public bool IsPlaying => isPlaying;

    protected override void Start()
    {
        if (autoPlay) Play();
        else Stop();
    }

    public virtual void Play() => isPlaying = true;

    public virtual void Stop() => isPlaying = false;
}
