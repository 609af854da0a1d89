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

    public static int ScoreFor(int size) => size is >= 1 and <= 4 ? size * 10 : 0;

    public void BlockJumpUp()
    {
        gridManager.isBusy = true;
        UnRegisterPositions();
        var p = Object.Position;
        var target = new Vector3(MathEx.RoundToInt(p.X), MathEx.RoundToInt(p.Y) + 1, 0f);
        PlaceGhosts(target);
        BlockJump(target);
    }

    void BlockJump(Vector3 target)
    {
        Object.TweenPosition(target, blockSettings.jumpDurationInSec)
            .SetEase(blockSettings.movementEase)
            .OnStart(() => CheckBlockYPosition(target))
            .OnComplete(() =>
            {
                RegisterPositions();
                if (_boxCollider is not null && !isDestroyed) _boxCollider.Enabled = true;
            });
    }

    public void BlockFalls(Action? callback)
    {
        gridManager.isBusy = true;
        GhostFallDown();
        Object.TweenPosition(Ghosts[0].Position, blockSettings.fallDurationInSec)
            .SetEase(blockSettings.movementEase)
            .OnComplete(() =>
            {
                callback?.Invoke();
                if (blockShadow is { IsDestroyed: false }) blockShadow.Position = Object.Position;
                // A revive brings no rise, so the moved block's press area must come back here too.
                if (_boxCollider is not null && !isDestroyed) _boxCollider.Enabled = true;
            });
    }

    public void GhostFallDown()
    {
        UnRegisterPositions();
        var landing = 0;
        for (var i = 0; i < Ghosts.Count; i++) landing = Math.Max(landing, CheckAvaiblePosition(Ghosts[i]));
        for (var i = 0; i < Ghosts.Count; i++)
        {
            var g = Ghosts[i];
            g.MoveTo(new Vector3(g.Column, landing, 0f));
        }
        RegisterPositions();
    }

    public int CheckAvaiblePosition(GhostObject ghost)
    {
        var c = ghost.Column;
        var r = ghost.Row;
        if (r < 1) return r;
        for (var k = r - 1; k >= 0; k--)
            if (gridManager.Grid[c, k] is not null) return k + 1;
        return 0;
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
        UnRegisterPositions();
        DestroyGhostsAndShadow();
        if (TH is not null && !TH.Object.IsDestroyed) Scene.Destroy(TH.Object);
        // A cleared body must not take presses, and goes once its feedback has hidden it.
        if (_boxCollider is not null) _boxCollider.Enabled = false;
        Invoke(() => Scene.Destroy(Object), ClearedBodyLifetime);
        GameManager.instance?.AddScore(ScoreFor(blockSize), Object.Position + new Vector3((blockSize - 1) * 0.5f, 0f, 0f));
    }

    void CreateBuble()
    {
        var bottle = bubbleExplodePosition?.GetComponentInParent<Bottle>();
        if (bottle is null || bottle.filled || waterBubbleTemplate is null || bubbleExplodePosition is null) return;
        var parent = Scene.FindWithTag("WaterBubblesParent");
        var bubble = Scene.Create(waterBubbleTemplate, Object.Position, Quaternion.Identity, parent).RequireComponent<WaterBubbleScript>();
        bubble.SetBubbleSize(blockSize);
        bubble.bottleScript = bottle;
        bubble.bubbleAmount = blockSize;
        var side = liquidContainer?.GetComponent<MeshRenderer>()?.Material.GetColor("_SideColor") ?? Color.White;
        bubble.SetMaterialColors(side);
        bubble.MoveToTarget(bubbleExplodePosition.Position);
    }

    public void ClearBlock()
    {
        UnRegisterPositions();
        DestroyGhostsAndShadow();
        // The hand has no parent, so it would outlive a reset board.
        if (TH is not null && !TH.Object.IsDestroyed) Scene.Destroy(TH.Object);
        if (!Object.IsDestroyed) Scene.Destroy(Object);
    }

    void DestroyGhostsAndShadow()
    {
        if (blockShadow is { IsDestroyed: false }) Scene.Destroy(blockShadow);
        for (var i = 0; i < Ghosts.Count; i++)
            if (!Ghosts[i].Object.IsDestroyed) Scene.Destroy(Ghosts[i].Object);
        Ghosts.Clear();
    }

    void OnMovementComplete() => BlockFalls(OnBlockFinishFall);
}
