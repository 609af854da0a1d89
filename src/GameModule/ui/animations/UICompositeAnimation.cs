/// <summary>Plays and stops every UI animation on its object and below it as one.</summary>
public sealed class UICompositeAnimation : UIAnimation
{
    public UIAnimation[] animations = [];

    protected override void Awake()
    {
        var found = Object.GetComponentsInChildren<UIAnimation>(includeInactive: true);
        found.Remove(this);
        animations = found.ToArray();
    }

    public override void Play()
    {
        foreach (var animation in animations) animation.Play();
    }

    public override void Stop()
    {
        foreach (var animation in animations) animation.Stop();
    }
}
