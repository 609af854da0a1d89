using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Feedback;
using Engine.Rendering;

/// <summary>What a block does when the stack moves: rise, fall, wiggle, and leave when cleared.</summary>
public sealed partial class TetrisBlockMovement
{
    /// <summary>Raised when the block the player moved has finished its fall; never empty.</summary>
    public static Action OnBlockFinishFall = static () => { };


    /// <summary>How long a cleared block's body stays in the scene while its feedback hides it.</summary>
    const float ClearedBodyLifetime = 1f;

    public SceneObject? liquidContainer;
    public bool isDestroyed;
    public FeedbackPlayer? fallingFeedBack, destroyFeedBack, wiggleFeedBack, indicateFeedback;
    public Template? waterBubbleTemplate;
    public SceneObject? bubbleExplodePosition;
    Vector3 jumpTarget;
    Action jumpStarted = null!, pressable = null!, landed = null!, movedLanded = null!, release = null!;

    /// <summary>The stack rises: the ghosts go up a row at once and the body tweens after them.</summary>
    public void BlockJumpUp()
    {
        var p = Object.Position;
        var target = new Vector3(MathEx.RoundToInt(p.X), MathEx.RoundToInt(p.Y) + 1, 0f);
        PlaceGhosts(target);
        BlockJump(target);
    }

    void BlockJump(Vector3 target)
    {
        // Every block rises on every turn: its callbacks are made once, and the rise's target kept
        // here (one rise at a time: the next starts only after this one's wait).
        jumpTarget = target;
        Object.TweenPosition(target, blockSettings.jumpDurationInSec)
            .SetRecyclable()
            .SetEase(blockSettings.movementEase)
            .OnStart(jumpStarted)
            .OnComplete(pressable);
    }

    /// <summary>
    /// The body tweens down after its ghosts, which the grid has put where the rules landed the block.
    /// The block the player moved tells <see cref="OnBlockFinishFall"/> when it is down.
    /// </summary>
    public void BlockFalls(bool moved)
    {
        // Most blocks of a turn stand where their ghosts are already: they land without a tween.
        if (!moved && Object.Position == Ghosts[0].Position && !Scene.Tweens.IsTweening(Object))
        {
            Landed();
            return;
        }
        Object.TweenPosition(Ghosts[0].Position, blockSettings.fallDurationInSec)
            .SetRecyclable()
            .SetEase(blockSettings.movementEase)
            .OnComplete(moved ? movedLanded : landed);
    }

    void MovedLanded()
    {
        OnBlockFinishFall();
        Landed();
    }

    void Landed()
    {
        if (blockShadow is { IsDestroyed: false }) blockShadow.Position = Object.Position;
        // A revive brings no rise, so the moved block's press area must come back here too.
        TakePressesAgain();
    }

    void TakePressesAgain()
    {
        if (_boxCollider is not null && !isDestroyed) _boxCollider.Enabled = true;
    }

    /// <summary>The ghosts go down to the landing row at once.</summary>
    public void GhostFallDown(int landing)
    {
        for (var i = 0; i < Ghosts.Count; i++)
        {
            var g = Ghosts[i];
            g.MoveTo(new Vector3(g.Column, landing, 0f));
        }
    }

    public void Wiggling()
    {
        if (wiggleFeedBack is { IsPlaying: false }) wiggleFeedBack.Play();
    }

    public void DestroySelf()
    {
        isDestroyed = true;
        destroyFeedBack?.Play();
        gridManager.RemoveFromList(this);
        CreateBuble();
        HideGhostsAndShadow();
        DestroyHand();
        // A cleared body must not take presses, and goes to the pool once its feedback has hidden it.
        if (_boxCollider is not null) _boxCollider.Enabled = false;
        Invoke(release, ClearedBodyLifetime);
        GameManager.instance?.AddScore(BoardModel.ScoreFor(blockSize), Object.Position + new Vector3((blockSize - 1) * 0.5f, 0f, 0f));
    }

    void CreateBuble()
    {
        var bottle = bubbleExplodePosition?.GetComponentInParent<Bottle>();
        if (bottle is null || bottle.filled || waterBubbleTemplate is null || bubbleExplodePosition is null) return;
        var bubble = gridManager.spawnManager.CreateBubble(waterBubbleTemplate, Object.Position);
        bubble.SetBubbleSize(blockSize);
        bubble.bottleScript = bottle;
        bubble.bubbleAmount = blockSize;
        var side = liquidContainer?.GetComponent<MeshRenderer>()?.Material.GetColor("_SideColor") ?? Color.White;
        bubble.SetMaterialColors(side);
        bubble.MoveToTarget(bubbleExplodePosition.Position);
    }

    /// <summary>Gone from the board at once (a reset): the block goes straight to the pool.</summary>
    public void ClearBlock()
    {
        isDestroyed = true;
        HideGhostsAndShadow();
        // The hand has no parent, so it would outlive a reset board.
        DestroyHand();
        if (!Object.IsDestroyed) Release();
    }

    void DestroyHand()
    {
        if (TH is not null && !TH.Object.IsDestroyed) gridManager.spawnManager.PutHand(TH);
        TH = null;
    }

    void OnMovementComplete()
    {
        GhostFallDown(landingRow);
        BlockFalls(moved: true);
    }
}
