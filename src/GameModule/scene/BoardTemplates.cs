/*
 * Describes how each kind of board object is built in code: blocks, ghost, start-cell shadow,
 * bubble, splash, tutorial hand and panel row. Each Template pairs a name with a builder method
 * that fills the SceneObject it is given with children, renderers and components. The constructor
 * creates the small templates first, then the block settings that carry the ghost template, then
 * one block template per size. Templates refer to one another: a block hands out the shadow,
 * bubble and hand, and a bubble hands out the splash. The glass, ghost, shadow and bubble
 * materials and the block settings are single instances, so a change to one shows on everything
 * built from it.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>The board's templates: blocks of four sizes, ghost, shadow, bubble, splash, hand, panel row.</summary>
public sealed class BoardTemplates
{
    const float BodyDepth = 0.9f;
    /// <summary>
    /// Must stay below the liquid's depth, BodyDepth - 0.14 = 0.76, for a resting block to cover
    /// its ghosts.
    /// </summary>
    const float GhostDepth = 0.6f;
    /// <summary>
    /// Glass and ghost use this corner radius in full; the smaller liquid uses 0.7 of it, 0.084.
    /// </summary>
    const float Corner = 0.12f;
    const int SplashDrops = 14;

    readonly BoardTuning tuning;
    readonly BlockSettings blockSettings;
    /// <summary>
    /// Field initialisers run before the constructor body, so the tints and materials exist before
    /// any builder can ask for them.
    /// </summary>
    readonly ColorSettings tints = BoardPalette.IconTints();
    readonly Material glass = BoardPalette.Glass("Block glass");
    readonly Material ghostMaterial = BoardPalette.Unlit("Ghost", new Color(0.85f, 0.92f, 1f, 0.22f));
    readonly Material shadowMaterial = BoardPalette.Unlit("Start cell", new Color(1f, 1f, 1f, 0.12f));
    readonly Material bubbleMaterial = new(BoardPalette.BubbleShader) { Name = "Bubble", Blend = BlendMode.Transparent };

    public BoardTemplates(BoardTuning tuning)
    {
        // Kept because BuildBlock and BuildBubble read it when they run, not only here.
        this.tuning = tuning;
        Ghost = new Template("Ghost", BuildGhost);
        Shadow = new Template("BlockShadow", BuildShadow);
        Splash = new Template("Splash", BuildSplash);
        // Comes after Splash because BuildBubble passes that template on.
        Bubble = new Template("WaterBubble", BuildBubble);
        Hand = new Template("TutorialHand", BuildHand);
        InfoRow = new Template("InfoElement", BuildInfoRow);
        // The timings and flags are copied from the tuning once, so a later change to the tuning
        // does not reach these settings. The result of FillBlockLiquids has to be in place before
        // a block is built, because BuildBlock takes blueLiquid from it.
        blockSettings = BoardPalette.FillBlockLiquids(new BlockSettings
        {
            isSpeedBased = tuning.IsSpeedBased,
            isWobbling = tuning.IsWobbling,
            camZ = BoardSceneBuilder.CameraDistance,
            isGhostVisible = tuning.IsGhostVisible,
            layerExclude = BoardSceneBuilder.TutorialTargetLayer,
            ghostBlockTemplate = Ghost,
            shadowLineMaterial = BoardPalette.Unlit("Guide line", new Color(1f, 1f, 1f, 0.3f)),
            moveSpeedDuration = tuning.MoveSpeedDuration,
            fallDurationInSec = tuning.FallDurationInSec,
            jumpDurationInSec = tuning.JumpDurationInSec,
            movementEase = tuning.MovementEase,
        });
        Blocks = new Template[4];
        for (var size = 1; size <= 4; size++)
        {
            // A for loop has one variable for all its rounds. Without this copy, a builder that
            // runs after the loop would see size 5 instead of its own.
            var n = size;
            Blocks[size - 1] = new Template($"Block{size}", o => BuildBlock(o, n));
        }
    }

    public BlockSettings BlockSettings => blockSettings;
    /// <summary>The glass every block shares; the featured theme tints it.</summary>
    public Material BlockGlass => glass;
    /// <summary>
    /// Indexed by size minus one: Blocks[0] is one cell wide, Blocks[3] four.
    /// </summary>
    public Template[] Blocks { get; }
    public Template Ghost { get; }
    public Template Shadow { get; }
    public Template Bubble { get; }
    public Template Splash { get; }
    public Template Hand { get; }
    public Template InfoRow { get; }

    /// <summary>
    /// Builds a block whose root sits at the middle of its leftmost cell, with cells one unit wide.
    /// Movement code and hit area live on the root, while the visible parts hang under Body so that
    /// effects can move them alone.
    /// </summary>
    void BuildBlock(SceneObject root, int size)
    {
        // For size 3 this is x = 1, the middle of a block reaching from -0.5 to 2.5.
        var centre = new Vector3((size - 1) * 0.5f, 0f, 0f);
        var hit = root.AddComponent<BoxHitArea>();
        hit.Center = centre;
        // Slightly narrower than its cells, 2.95 for size 3, so the hit areas of touching
        // neighbours leave a gap of 0.05.
        hit.Size = new Vector3(size - 0.05f, 0.9f, BodyDepth);

        var body = root.AddChild("Body");
        body.LocalPosition = centre;
        var glassRenderer = body.AddComponent<MeshRenderer>();
        glassRenderer.Mesh = new RoundedBoxMesh(new Vector3(size - 0.06f, 0.92f, BodyDepth), Corner);
        glassRenderer.SharedMaterial = glass;

        var liquid = body.AddChild("Liquid");
        var liquidRenderer = liquid.AddComponent<MeshRenderer>();
        // Each dimension is 0.14 less than the glass, which leaves 0.07 between liquid and glass
        // on every side.
        liquidRenderer.Mesh = new RoundedBoxMesh(new Vector3(size - 0.2f, 0.78f, BodyDepth - 0.14f), Corner * 0.7f);
        liquidRenderer.SharedMaterial = blockSettings.blueLiquid;
        liquid.AddComponent<Wobble>();

        // The body's face lies at z = -0.45, so -0.5 puts the icon just outside the glass.
        var icon = BoardCanvas.OverWorld<Image>(root, "WaitingIcon", BoardSceneBuilder.WorldLabelSortOrder, centre + new Vector3(0f, 0f, -0.5f), new Vector2(56f, 56f));
        icon.Sprite = UiSprites.ArrowUp;
        // The icon's parent is what gets switched, so the icon and its canvas appear and vanish
        // together. It starts hidden, and the two icon feedbacks below switch this same object.
        var iconCanvas = icon.Object.Parent!;
        iconCanvas.SetActive(false);

        var up = root.AddChild("GuideUp");
        // The guide lines start at the block's upper and lower cell edges, half a unit from its
        // centre.
        up.LocalPosition = centre + new Vector3(0f, 0.5f, 0f);
        var lineUp = up.AddComponent<LineRenderer>();
        var down = root.AddChild("GuideDown");
        down.LocalPosition = centre + new Vector3(0f, -0.5f, 0f);
        var lineDown = down.AddComponent<LineRenderer>();

        var block = root.AddComponent<TetrisBlockMovement>();
        block.blockSize = size;
        block.blockSettings = blockSettings;
        block.liquidContainer = liquid;
        block.shadowLineUp = lineUp;
        block.shadowLineDown = lineDown;
        block.blockShadowTemplate = Shadow;
        block.waterBubbleTemplate = Bubble;
        block.tutorialHandTemplate = Hand;
        // The clips of slide, return and fall come from the block settings when the block starts.
        var feedback = root.AddChild("Feedback");
        // Punch, jolt and scale act on Body, so the root's own position and hit area are left
        // alone while they play.
        block.movementFeedBack = BoardFeedback.Player(feedback).Sound("").Punch(body, new Vector3(0.06f, -0.06f, 0f), 0.18f);
        block.returnToStartPositionFeedBack = BoardFeedback.Player(feedback).Sound("").Jolt(body, new Vector3(0.08f, 0f, 0f), 0.2f);
        block.fallingFeedBack = BoardFeedback.Player(feedback).Sound("");
        block.destroyFeedBack = BoardFeedback.Player(feedback).Sound(ClipNames.BlockClear).ScaleTo(body, Vector3.Zero, 0.2f, Ease.InOutQuad);
        // Lasts a little longer than the wait before a clear, 0.12 + 0.05 = 0.17 seconds with the
        // built-in delay, so the block is still shaking when that wait ends.
        block.wiggleFeedBack = BoardFeedback.Player(feedback).Jolt(body, new Vector3(0.07f, 0.03f, 0f), tuning.DelayBeforeClear + 0.05f, 6);
        block.indicateFeedback = BoardFeedback.Player(feedback).Punch(body, new Vector3(0.15f), 0.45f).Sound(ClipNames.TutorialPoint);
        block.toogleOnIconFeedBack = BoardFeedback.Player(feedback).SetActive(iconCanvas, true);
        block.toogleOffIconFeedBack = BoardFeedback.Player(feedback).SetActive(iconCanvas, false);

        root.AddComponent<BlockColor>()._colorSettings = tints;
    }

    void BuildGhost(SceneObject root)
    {
        var renderer = root.AddComponent<MeshRenderer>();
        // Shallower than the liquid, so the ghosts under a block at rest hide behind its liquid
        // instead of whitening it; in an empty cell the preview still reads as a cube.
        renderer.Mesh = new RoundedBoxMesh(new Vector3(0.86f, 0.86f, GhostDepth), Corner);
        renderer.SharedMaterial = ghostMaterial;
        root.AddComponent<GhostObject>().ghostMeshRenderer = renderer;
    }

    void BuildShadow(SceneObject root)
    {
        // A flat quad covering one cell, with 0.05 left free so that neighbouring cells stay
        // distinct.
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = new QuadMesh(new Vector2(0.95f, 0.95f));
        renderer.SharedMaterial = shadowMaterial;
    }

    void BuildBubble(SceneObject root)
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = new SphereMesh(0.5f);
        renderer.SharedMaterial = bubbleMaterial;
        var bubble = root.AddComponent<WaterBubbleScript>();
        bubble.moveDuration = tuning.BubbleMoveDuration;
        bubble.moveEase = tuning.BubbleMoveEase;
        bubble.isSpeedBased = tuning.BubbleIsSpeedBased;
        bubble.amountBright = tuning.BubbleAmountBright;
        // Handing over the template, not a built splash, lets each bubble create its own.
        bubble.bubleInkExplosionTemplate = Splash;
    }

    /// <summary>One burst of drops that falls away; the object goes when the last drop has.</summary>
    static void BuildSplash(SceneObject root)
    {
        var particles = root.AddComponent<ParticleSystem>();
        // Nothing shows until the code that creates the splash starts it.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.1f;
        // With no steady emission, the burst at time 0 is the sole source of drops. The last one
        // fades at most 0.7 seconds later.
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, SplashDrops));
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.2f;
        particles.StartLifetime = new Engine.Rendering.FloatRange(0.4f, 0.7f);
        particles.StartSpeed = new Engine.Rendering.FloatRange(2f, 4f);
        particles.StartSize = new Engine.Rendering.FloatRange(0.08f, 0.18f);
        particles.GravityModifier = 0.6f;
        // Drops already in flight keep their course even if the splash object moves.
        particles.SimulationSpace = SimulationSpace.World;
        particles.StopAction = ParticleStopAction.Destroy;
    }

    /// <summary>A pointing hand from rounded pieces: palm, index finger, thumb.</summary>
    static void BuildHand(SceneObject root)
    {
        var skin = BoardPalette.Unlit("Hand", Color.FromHex("#FFE2C8"));
        // The pieces share this child, so the hand can be moved or hidden as one through handMesh
        // without touching the root.
        var mesh = root.AddChild("HandMesh");
        void Piece(string name, Vector3 at, Vector3 size)
        {
            var piece = mesh.AddChild(name);
            piece.LocalPosition = at;
            var renderer = piece.AddComponent<MeshRenderer>();
            // The radius is just under half the thinner of width and depth: 0.22 * 0.45 = 0.099
            // for the palm. Height is not considered, so a piece flatter than that would need it
            // added.
            renderer.Mesh = new RoundedBoxMesh(size, MathF.Min(size.X, size.Z) * 0.45f);
            renderer.SharedMaterial = skin;
        }
        Piece("Palm", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.22f));
        // Reaches from y = 0.225 to 0.675 and so overlaps the palm, whose top is at 0.25, leaving
        // no visible gap.
        Piece("Finger", new Vector3(-0.14f, 0.45f, 0f), new Vector3(0.15f, 0.45f, 0.15f));
        Piece("Thumb", new Vector3(0.3f, 0.05f, 0f), new Vector3(0.14f, 0.3f, 0.14f));
        var hand = root.AddComponent<TutorialHand>();
        hand.handMesh = mesh;
    }

    /// <summary>The liquid's symbol over a swatch of its colour, shown while the colour-blind switch is on.</summary>
    static void AddSymbol(Image swatch)
    {
        var o = swatch.Object.AddChild("Symbol");
        RectTransform.On(o).Stretch();
        var symbol = o.AddComponent<LiquidSymbol>();
        symbol.symbol = o.AddComponent<Image>();
        // The symbol ignores the pointer and starts disabled; LiquidSymbol holds both it and the
        // swatch behind it.
        symbol.symbol.RaycastTarget = false;
        symbol.symbol.Enabled = false;
        symbol.backing = swatch;
    }

    static void BuildInfoRow(SceneObject root)
    {
        // Compact enough that five rows stay clear of the bottles under the top-left corner.
        RectTransform.On(root).SizeDelta = new Vector2(260f, 40f);
        var image = BoardCanvas.Rect(root, "Swatch", new Vector2(0f, 0.5f), new Vector2(34f, 34f), new Vector2(21f, 0f)).Object.AddComponent<Image>();
        image.RaycastTarget = false;
        AddSymbol(image);
        var label = BoardCanvas.Rect(root, "Count", new Vector2(0f, 0.5f), new Vector2(190f, 40f), new Vector2(145f, 0f)).Object.AddComponent<TextLabel>();
        label.FontSize = 32f;
        label.Alignment = Alignment.MiddleLeft;
        var row = root.AddComponent<InfoElement>();
        row.elementImg = image;
        row.totalBlocksNeeded = label;
        var feedback = root.AddChild("Feedback");
        // Added liquid punches the count alone, while a filled row punches as a whole and plays a
        // sound.
        row.addLiquidFeedBack = BoardFeedback.Player(feedback).Punch(label.Object, new Vector3(0.25f), 0.25f);
        row.filledFeedBack = BoardFeedback.Player(feedback).Punch(root, new Vector3(0.35f), 0.4f).Sound(ClipNames.RowFull);
    }
}
