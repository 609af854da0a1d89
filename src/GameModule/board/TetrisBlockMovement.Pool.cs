using System.Numerics;
using Engine;
using Engine.Feedback;

/// <summary>
/// A cleared block waits in its spawner's pool with its ghosts and shadow, and comes back as a
/// new block would start: a new colour, its ghosts on its cells, no slosh, no tween, no drag left.
/// </summary>
public sealed partial class TetrisBlockMovement
{
    Vector3 bodyRestPosition, bodyRestScale;
    Quaternion bodyRestRotation;
    FeedbackPlayer?[] feedbacks = Array.Empty<FeedbackPlayer?>();

    SceneObject? Body => liquidContainer?.Parent;

    void RememberRestPose()
    {
        if (Body is { } body)
        {
            bodyRestPosition = body.LocalPosition;
            bodyRestScale = body.LocalScale;
            bodyRestRotation = body.LocalRotation;
        }
        feedbacks = [movementFeedBack, returnToStartPositionFeedBack, fallingFeedBack, destroyFeedBack, wiggleFeedBack, indicateFeedback, toogleOnIconFeedBack, toogleOffIconFeedBack];
    }

    /// <summary>Stops everything the block still has going and hands it to the pool, switched off.</summary>
    void Release()
    {
        CancelInvokes();
        Scene.Tweens.Kill(Object);
        for (var i = 0; i < feedbacks.Length; i++) feedbacks[i]?.Stop();
        if (Body is { } body)
        {
            Scene.Tweens.Kill(body);
            body.LocalPosition = bodyRestPosition;
            body.LocalScale = bodyRestScale;
            body.LocalRotation = bodyRestRotation;
        }
        gridManager.spawnManager.Recycle(this);
    }

    /// <summary>Out of the pool at <paramref name="at"/>, as a block the spawner has just created there.</summary>
    internal void Respawn(Vector3 at, SceneObject? parent)
    {
        Object.SetParent(parent, keepWorldPosition: false);
        Object.Position = at;
        bc?.Paint();
        isDestroyed = false;
        held = IsKeyHeld = false;
        tutorialBlock = false;
        tutorialBlockStartPosition = ghostStartPosition = lastGhostValuablePosition = nextGhostMovePosition = Vector3.Zero;
        screenPoint = scanPos = offset = curScreenPoint = Vector3.Zero;
        canMoveRight = canMoveLeft = true;
        relaxRoutine = null;
        landingRow = 0;
        if (_boxCollider is not null) _boxCollider.Enabled = true;
        Object.SetActive(true);
        GetBottlePosition();
        for (var i = 0; i < Ghosts.Count; i++)
        {
            Ghosts[i].Object.SetActive(true);
            Ghosts[i].SetVisability(blockSettings.isGhostVisible);
        }
        PlaceGhosts(at);
        if (blockShadow is not null) blockShadow.Position = at;
        HideGuides();
        wobblingScript?.Restart();
        CheckBlockYPosition(at);
    }

    // The ghosts and the shadow live under the ghosts' parent, not under the block: they go with it.
    protected override void OnDestroy()
    {
        if (blockShadow is { IsDestroyed: false }) Scene.Destroy(blockShadow);
        for (var i = 0; i < Ghosts.Count; i++)
            if (!Ghosts[i].Object.IsDestroyed) Scene.Destroy(Ghosts[i].Object);
    }

    void HideGhostsAndShadow()
    {
        if (blockShadow is { IsDestroyed: false }) blockShadow.SetActive(false);
        for (var i = 0; i < Ghosts.Count; i++)
            if (!Ghosts[i].Object.IsDestroyed) Ghosts[i].Object.SetActive(false);
    }
}
