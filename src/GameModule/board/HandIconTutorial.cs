using System.Numerics;
using BoardStandIns;
using Engine;

/// <summary>A screen hand icon that swings to a local position and back, forever.</summary>
public sealed class HandIconTutorial : Component
{
    public Vector3 moveTo;
    public Ease moveEase = Ease.InOutSine;
    public float moveDuration = 0.8f;

    protected override void Start()
    {
        var from = Object.LocalPosition;
        var to = moveTo;
        TweenRunner.Of(Scene).Start(Object, moveDuration, t => Object.LocalPosition = Vector3.Lerp(from, to, t))
            .SetEase(moveEase).SetYoyoForever();
    }
}
