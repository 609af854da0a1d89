using Engine;
using Engine.UI;

/// <summary>
/// Fades a part of the level's display (its rows, score, bottle readouts) out while the home
/// screen is up and back in when it goes, so home never shows what the last level left behind.
/// </summary>
public sealed class HiddenWhileHomeShows : Component
{
    /// <summary>Seconds of a full fade.</summary>
    const float FadeSeconds = 0.25f;

    public ContentGroup? group;

    HomePanel? home;

    protected override void Start()
    {
        home = Scene.FindFirst<HomePanel>(includeInactive: true);
        Follow(instantly: true);
    }

    protected override void LateUpdate() => Follow(instantly: false);

    void Follow(bool instantly)
    {
        if (group is null) return;
        var target = home is { isShown: true } ? 0f : 1f;
        group.Alpha = instantly ? target : MoveTowards(group.Alpha, target, Time.UnscaledDeltaTime / FadeSeconds);
    }

    static float MoveTowards(float from, float to, float step) => from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);
}
