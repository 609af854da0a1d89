using System.Numerics;
using BoardStandIns;
using Engine;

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
        var tweens = TweenRunner.Of(Scene);
        tweens.KillTweensOf(Object);
        tweens.Move(Object, targetPosition, moveDuration).SetEase(moveEase).SetYoyoForever();
    }

    public void HideHand()
    {
        TweenRunner.Of(Scene).KillTweensOf(Object);
        handMesh?.SetActive(false);
    }
}
