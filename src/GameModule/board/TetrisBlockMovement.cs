using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Feedback;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// One horizontal block of one to four cells: its set-up and the player's drag. The ghost cubes
/// are the block's presence on the grid; the body follows them.
/// </summary>
public sealed partial class TetrisBlockMovement : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    const int TutorialTargetLayer = 7;

    public bool tutorialBlock;
    public Template? tutorialHandTemplate;
    public TutorialHand? TH;
    public GameManager? gm;
    public GridManager gridManager = null!;
    public BlockSettings blockSettings = null!;
    public int blockSize = 1;
    public BlockColor? bc;
    public LineRenderer? shadowLineUp, shadowLineDown;
    public BoxHitArea? _boxCollider;
    public Vector3 screenPoint, scanPos, offset, curScreenPoint;
    public float gridSize = 1f;
    public Vector3 ghostStartPosition;
    public Vector3 lastGhostValuablePosition;
    public Vector3 nextGhostMovePosition;
    public Vector3 tutorialBlockStartPosition;
    public SceneObject? ghostParent;
    public readonly List<GhostObject> Ghosts = new();
    public FeedbackPlayer? returnToStartPositionFeedBack, movementFeedBack, toogleOnIconFeedBack, toogleOffIconFeedBack;
    public Template? blockShadowTemplate;
    public SceneObject? blockShadow;
    public bool canMoveRight = true, canMoveLeft = true;
    public MouseInputManager? mouseInput;
    public Wobble? wobblingScript;

    Routine? relaxRoutine;
    Action moveStarted = null!, moveEnded = null!, returnStarted = null!, returned = null!;
    // This block took the press: its release is its own even if the board locked meanwhile.
    bool held;
    int landingRow;

    public int Row => MathEx.RoundToInt(Object.Position.Y);

    /// <summary>The block's id on the rules' board, given by the grid when the block goes on it.</summary>
    public int BoardId { get; internal set; }

    protected override void Awake()
    {
        mouseInput = FindFirst<MouseInputManager>();
        gm = GameManager.instance;
        bc = GetComponent<BlockColor>();
        MakeCallbacks();
    }

    // Made when the block is built, which the pools do before play: a block moves, rises, falls
    // and clears on many turns, and the first of each must not allocate either.
    void MakeCallbacks()
    {
        moveStarted = MoveStarted;
        moveEnded = OnMovementComplete;
        returnStarted = () => returnToStartPositionFeedBack?.Play();
        returned = () => gridManager.Turn.Resolved();
        jumpStarted = () => CheckBlockYPosition(jumpTarget);
        pressable = TakePressesAgain;
        landed = Landed;
        movedLanded = MovedLanded;
        release = Release;
    }

    protected override void Start() => BlockInitialization();

    void BlockInitialization()
    {
        gm = GameManager.instance;
        ghostParent = Scene.FindWithTag("GhostParent");
        _boxCollider = GetComponent<BoxHitArea>();
        // The grid names itself when it puts the block on the board; a block placed otherwise looks it up.
        gridManager ??= FindFirst<GridManager>() ?? throw new InvalidOperationException($"block \"{Object.Name}\" found no GridManager");
        SetClip(movementFeedBack, blockSettings.movementClip);
        SetClip(fallingFeedBack, blockSettings.fallClip);
        SetClip(returnToStartPositionFeedBack, blockSettings.returnClip);
        wobblingScript = GetComponentInChildren<Wobble>();
        RememberRestPose();
        GetBottlePosition();
        SpawnGhostCubes();
        SetUpGuide(shadowLineUp);
        SetUpGuide(shadowLineDown);
        CheckBlockYPosition(Object.Position);
    }

    void SetUpGuide(LineRenderer? line)
    {
        if (line is null) return;
        line.Enabled = false;
        line.PositionCount = 2;
        line.StartWidth = line.EndWidth = blockSize;
        line.Material = blockSettings.shadowLineMaterial;
    }

    static void SetClip(FeedbackPlayer? player, string clip)
    {
        if (player?.Find<PlaySoundEffect>() is { } sound) sound.Clip = clip;
    }

    void GetBottlePosition()
    {
        if (Bottle.Find(Scene, bc?.currentBlockColor) is { } bottle) bubbleExplodePosition = bottle.bubbleExplodePosition;
    }

    void SpawnGhostCubes()
    {
        var template = blockSettings.ghostBlockTemplate ?? throw new InvalidOperationException("BlockSettings has no ghost template");
        var p = Object.Position;
        for (var i = 0; i < blockSize; i++)
        {
            var at = new Vector3(p.X + i, p.Y, p.Z);
            var ghost = Scene.Create(template, at, Quaternion.Identity, ghostParent).RequireComponent<GhostObject>();
            ghost.MoveTo(at);
            ghost.ghostOwner = this;
            ghost.SetVisability(blockSettings.isGhostVisible);
            Ghosts.Add(ghost);
        }
        if (blockShadowTemplate is null) return;
        blockShadow = Scene.Create(blockShadowTemplate, p, Quaternion.Identity, ghostParent);
        blockShadow.SetActive(false);
    }

    void HideGuides()
    {
        if (shadowLineUp is not null) shadowLineUp.Enabled = false;
        if (shadowLineDown is not null) shadowLineDown.Enabled = false;
    }

    void CheckBlockYPosition(Vector3 position)
    {
        if (MathEx.RoundToInt(position.Y) < 0) toogleOnIconFeedBack?.Play();
        else toogleOffIconFeedBack?.Play();
    }

    // ---- the player's move -------------------------------------------------------------------

    /// <summary>The board's turn lets this block take input, it is on the board, and the tutorial wants it (or is over).</summary>
    bool Interactable()
    {
        var result = gridManager.Turn.TakesInput(this) && !isDestroyed && Row >= 0 && tutorialBlock == gridManager.tutorial;
        if (_boxCollider is not null) _boxCollider.Enabled = result;
        return result;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!Interactable() || IsKeyHeld) return;
        gridManager.Turn.BeginDrag(this);
        held = true;
        SetMoveStartPositionValues();
    }

    void IPointerDragHandler.OnPointerDrag(PointerEvent e)
    {
        if (Interactable()) UpdateMovementPosition();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (Interactable()) Interact();
        else if (held) DropDrag();
        held = false;
    }

    /// <summary>The board locked under the drag (or the block stopped taking input): it goes back onto its cells, and no turn follows.</summary>
    void DropDrag()
    {
        gridManager.Turn.EndDrag(this);
        HideGuides();
        if (blockShadow is not null) blockShadow.SetActive(false);
        var (column, row) = gridManager.CellOf(this);
        PlaceGhosts(new Vector3(column, row, 0f));
        Object.Position = Ghosts[0].Position;
        canMoveRight = canMoveLeft = true;
    }

    Camera Camera => Scene.Rendering.MainCamera ?? throw new InvalidOperationException("the scene has no main camera");

    Vector3 PointerWorld() => Camera.ScreenToWorldPoint(new Vector3(Scene.Input.PointerPosition, blockSettings.camZ));

    void SetMoveStartPositionValues()
    {
        ghostStartPosition = Ghosts[0].Position;
        if (tutorialBlock)
        {
            TH?.HideHand();
            if (tutorialBlockStartPosition == Vector3.Zero) tutorialBlockStartPosition = Ghosts[0].Position;
            ShowShadowAt(tutorialBlockStartPosition);
        }
        else ShowShadowAt(Ghosts[0].Position);
        scanPos = Object.Position;
        screenPoint = Camera.WorldToScreenPoint(scanPos);
        offset = scanPos - PointerWorld();
    }

    void ShowShadowAt(Vector3 position)
    {
        if (blockShadow is null) return;
        blockShadow.Position = position;
        blockShadow.SetActive(true);
    }

    void UpdateMovementPosition()
    {
        if (mouseInput?.right ?? false) DragStep(movingRight: true);
        else DragStep(movingRight: false);
    }

    void DragStep(bool movingRight)
    {
        ShadowProjection();
        var y = Object.Position.Y;
        nextGhostMovePosition = PointerWorld() + offset;
        nextGhostMovePosition.Y = y;
        if (movingRight ? canMoveRight : canMoveLeft)
        {
            Object.Position = new Vector3(nextGhostMovePosition.X, y, 0f);
            nextGhostMovePosition.X = MathEx.RoundToInt(nextGhostMovePosition.X) * gridSize;
            lastGhostValuablePosition = Ghosts[0].Position;
            ShowGhosts(true);
            var column = (int)nextGhostMovePosition.X;
            if (CheckIfGhostCanMove(column)) PlaceGhosts(new Vector3(column, y, 0f));
            else
            {
                // However far the pointer jumped, the block stops before the first occupied cell or the edge.
                lastGhostValuablePosition = new Vector3(gridManager.DragTo(this, column), y, 0f);
                Object.Position = lastGhostValuablePosition;
                PlaceGhosts(lastGhostValuablePosition);
                // The side of the obstacle is blocked, not the way the pointer went: pulled back
                // while still over a neighbour, the block must stay free to follow it back.
                var blockedRight = nextGhostMovePosition.X > lastGhostValuablePosition.X;
                if ((mouseInput?.right ?? false) == movingRight)
                {
                    if (blockedRight) canMoveRight = false; else canMoveLeft = false;
                    mouseInput?.OverrideMousePos();
                    if (blockedRight) canMoveLeft = true; else canMoveRight = true;
                }
            }
        }
        if (wobblingScript is { IsActiveAndEnabled: true }) wobblingScript.WobbleThis();
    }

    void ShowGhosts(bool visible)
    {
        for (var i = 0; i < Ghosts.Count; i++) Ghosts[i].SetVisability(visible);
    }

    void PlaceGhosts(Vector3 first)
    {
        for (var i = 0; i < Ghosts.Count; i++) Ghosts[i].MoveTo(new Vector3(first.X + i, first.Y, 0f));
    }

    /// <summary>Whether the block can be dragged to leftmost column <paramref name="column"/>: every cell on the way there is free and on the board.</summary>
    bool CheckIfGhostCanMove(int column) => gridManager.DragTo(this, column) == column;

    void ShadowProjection()
    {
        if (!Interactable()) return;
        var mask = LayerMask.AllExcept(blockSettings.layerExclude);
        CastGuide(shadowLineUp, Vector3.UnitY, mask);
        CastGuide(shadowLineDown, -Vector3.UnitY, mask);
    }

    void CastGuide(LineRenderer? line, Vector3 direction, int mask)
    {
        if (line is null) return;
        const float reach = 20f;
        line.Enabled = true;
        var start = line.Object.Position;
        line.SetPosition(0, start);
        line.SetPosition(1, Scene.Physics.Raycast(start, direction, reach, mask, out var hit) ? hit.Point : start + direction * reach);
    }

    bool IsTutorialBlockBelow() =>
        shadowLineDown is not null &&
        Scene.Physics.Raycast(shadowLineDown.Object.Position, -Vector3.UnitY, float.MaxValue, LayerMask.Of(TutorialTargetLayer), out _);

    void Interact()
    {
        gridManager.Turn.Resolve();
        HideGuides();
        Vector3 target;
        bool positionChanged;
        if (tutorialBlock)
        {
            positionChanged = IsTutorialBlockBelow();
            if (!positionChanged) TH?.ShowHand();
            target = positionChanged ? Ghosts[0].Position : tutorialBlockStartPosition;
        }
        else
        {
            positionChanged = Ghosts[0].Position != ghostStartPosition;
            target = Ghosts[0].Position;
        }
        if (positionChanged) landingRow = gridManager.PlayMove(this, Ghosts[0].Column).Row;
        else
        {
            // No move: the ghosts go back onto the block's cells with it.
            var (column, row) = gridManager.CellOf(this);
            PlaceGhosts(new Vector3(column, row, 0f));
        }
        BlockMove(target, positionChanged);
        if (blockShadow is not null)
        {
            blockShadow.SetActive(false);
            blockShadow.Position = Object.Position;
        }
        // The drag showed the preview; with hidden ghosts the board goes back to showing only blocks.
        if (!blockSettings.isGhostVisible) ShowGhosts(false);
        canMoveRight = canMoveLeft = true;
        if (wobblingScript is { IsActiveAndEnabled: true })
        {
            wobblingScript.StopRoutine(relaxRoutine);
            relaxRoutine = wobblingScript.StartRoutine(wobblingScript.Relax());
        }
    }

    public void BlockMove(Vector3 targetPosition, bool positionChanged)
    {
        var tween = Object.TweenPosition(targetPosition, blockSettings.moveSpeedDuration).SetRecyclable().SetEase(blockSettings.movementEase);
        if (blockSettings.isSpeedBased) tween.SetSpeedBased();
        if (positionChanged) tween.OnStart(moveStarted).OnComplete(moveEnded);
        else tween.OnStart(returnStarted).OnComplete(returned);
    }

    void MoveStarted()
    {
        movementFeedBack?.Play();
        if (_boxCollider is not null) _boxCollider.Enabled = false;
    }

    // ---- tutorial ------------------------------------------------------------------------------

    public void SpawnAndSetTutorialHand(Vector3 spawnPos, Vector3 targetPosition)
    {
        if (!tutorialBlock || tutorialHandTemplate is null) return;
        DestroyHand();
        TH = gridManager.spawnManager.TakeHand(tutorialHandTemplate, spawnPos, MathEx.FromEulerDegrees(new Vector3(0f, -15f, -155f)));
        TH.startPosition = spawnPos;
        TH.targetPosition = targetPosition;
        TH.ShowHand();
    }
}
