using Engine.Tweening;
using Engine.UI;

/// <summary>Tweens of a content group's opacity, aimed at the group so destroying it stops them.</summary>
public static class ContentGroupTweens
{
    public static ValueTween<float> TweenAlpha(this ContentGroup group, float alpha, float duration) =>
        group.Scene.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
}
