using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>A screen hand icon that swings to a local position and back, forever.</summary>
public sealed class HandIconTutorial : Component
{
    public Vector3 moveTo;
    public Ease moveEase = Ease.InOutSine;
    public float moveDuration = 0.8f;

    protected override void Start()
    {
        Object.TweenLocalPosition(moveTo, moveDuration).SetEase(moveEase).SetLoops(-1, LoopType.Yoyo);
    }
}
