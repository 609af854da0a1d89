using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>The 3D hand that shows where to drag the tutorial block, swinging back and forth.</summary>
public sealed class TutorialHand : Component
{
    public SceneObject? handMesh;
    public Vector3 targetPosition;
    public Vector3 startPosition;
    public float moveDuration = 1.1f;
    public Ease moveEase = Ease.InOutSine;

    public void ShowHand()
    {
        Object.Position = startPosition;
        handMesh?.SetActive(true);
        Object.KillTweens();
        Object.TweenPosition(targetPosition, moveDuration).SetEase(moveEase).SetLoops(-1, LoopType.Yoyo);
    }

    public void HideHand()
    {
        Object.KillTweens();
        handMesh?.SetActive(false);
    }
}
