/*
 * Assembles the board's objects in code and returns the pieces that other code drives or watches
 * in one BoardScene record. Build runs BuildAll inside scene.Build; BuildAll makes the camera and
 * frame first, because later feedbacks shake them, then the grid, and last the canvas with its
 * pop-ups, warnings and tutorial. Effects are prepared here as feedback players and assigned to
 * fields of the components concerned. Positions derive from BoardModel's size through BoardMiddle,
 * which must stay declared above CameraPosition, since static fields initialise in text order.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Feedback;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>What the board builder made, for the pieces that drive or watch it.</summary>
public sealed record BoardScene(
    GridManager Grid,
    BlockSpawnManager Spawner,
    ComboSystem Combo,
    BoardProgress Warnings,
    TwoStepTutorial Tutorial,
    ScoreCounter Score,
    LevelInfoPanel InfoPanel,
    Camera Camera,
    GameActions Actions,
    GameManager Game,
    BoardTemplates Templates,
    BoardTuning Tuning);

/// <summary>
/// Builds the board part of the game scene: camera, the grid with its spawner, the ghost and
/// bubble parents, the level info panel, score and combo pop-ups, the warnings and the tutorial.
/// </summary>
public static class BoardSceneBuilder
{
    public const int TutorialTargetLayer = 7;

    /// <summary>Camera distance to the board plane; the drag depth is the same.</summary>
    public const float CameraDistance = 18.5f;

    /// <summary>The middle of the board's columns and rows, one world unit a cell.</summary>
    static readonly Vector2 BoardMiddle = new((BoardModel.Width - 1) * 0.5f, (BoardModel.Height - 1) * 0.5f);

    /// <summary>How far the frame reaches past the outer cells.</summary>
    const float FrameMargin = 0.15f;

    /// <summary>Centre of the view: the board, the preview row, the bottles, and a strip above them for the HUD.</summary>
    static readonly Vector3 CameraPosition = new(BoardMiddle.X, BoardMiddle.Y + 1.5f, -CameraDistance);

    /// <summary>The board's HUD draws over the 3D labels of bottles and blocks.</summary>
    public const int HudSortOrder = 10;
    /// <summary>
    /// With HudSortOrder and the overlays, which add 5 to it, the canvases stack as 5 for labels,
    /// 10 for the HUD and 15 for outlines; keep that order when changing one.
    /// </summary>
    public const int WorldLabelSortOrder = 5;

    const float CameraFieldOfView = 50f;
    static readonly Color Background = new(0.08f, 0.1f, 0.16f);

    /// <summary>The board with the tuning file of the game's content folder.</summary>
    public static BoardScene Build(Scene scene) => Build(scene, BoardTuning.Load(Path.Combine(Resources.ContentRoot, BoardTuning.FileName)));

    public static BoardScene Build(Scene scene, BoardTuning tuning)
    {
        // The record leaves the callback through this captured local. That relies on scene.Build
        // running the callback before it returns; if it were deferred, the caller would get null.
        BoardScene result = null!;
        scene.Build(() => result = BuildAll(scene, tuning));
        return result;
    }

    static BoardScene BuildAll(Scene scene, BoardTuning tuning)
    {
        var systems = scene.CreateObject("Systems");
        systems.AddComponent<MouseInputManager>();
        var actions = systems.AddComponent<GameActions>();
        var game = systems.AddComponent<GameManager>();

        var camera = BuildCamera(scene);
        var cameraObject = camera.Object;
        BuildLight(scene);

        var templates = new BoardTemplates(tuning);
        var frame = BuildFrame(scene);
        // No reference to these two parents is kept or returned; the tag is what other code can
        // find them by, so it must not change on its own.
        scene.CreateObject("GhostParent").Tag = "GhostParent";
        scene.CreateObject("WaterBubblesParent").Tag = "WaterBubblesParent";

        var boardObject = scene.CreateObject("Board");
        var grid = boardObject.AddComponent<GridManager>();
        var spawner = boardObject.AddComponent<BlockSpawnManager>();
        grid.currentLineStartCount = tuning.CurrentLineStartCount;
        grid.delayBeforeClear = tuning.DelayBeforeClear;
        grid.delayBtwDestroyingObjects = tuning.DelayBtwDestroyingObjects;
        grid.delayAfterClear = tuning.DelayAfterClear;
        grid.clearBlockOnRevivingDelay = tuning.ClearBlockOnRevivingDelay;
        // The three players share this child, and with it one audio source, because Sound reuses a
        // source already on the object.
        var feedback = boardObject.AddChild("Feedback");
        grid.allBlocksJumpFeedback = BoardFeedback.Player(feedback).Sound(ClipNames.Rise).Jolt(frame, new Vector3(0f, 0.05f, 0f), 0.2f, 4);
        grid.clearingLineFeedback = BoardFeedback.Player(feedback).Sound(ClipNames.ClearStart).Punch(frame, new Vector3(0.02f, 0.02f, 0f), 0.3f);
        // Reviving jolts the camera object, so the whole view shakes, while the two feedbacks
        // above move the frame alone.
        grid.revivingFeedback = BoardFeedback.Player(feedback).Sound(ClipNames.Revive).Jolt(cameraObject, new Vector3(0.15f, 0.1f, 0f), 0.5f);
        spawner.tutorialSettings = tuning.Tutorial;
        spawner.blockTemplates = templates.Blocks;
        spawner.BlockSettings = templates.BlockSettings;
        // One row below the board's lowest row, 0. The tray drawn behind the waiting blocks is
        // placed from BoardModel.WaitingRow, so a change to one has to be matched in the other.
        spawner.spawnPosY = -1;
        spawner.nextWaveParent = scene.CreateObject("NextWave", boardObject);
        var combo = boardObject.AddComponent<ComboSystem>();
        combo.comboTime = tuning.ComboTime;

        var ui = BoardCanvas.Create(scene, "BoardUI", HudSortOrder);
        // The fade group sits on the canvas itself, so whatever is parented to it below, score,
        // pop-ups, info panel and warning texts, goes with it while home shows.
        BoardCanvas.HideWhileHomeShows(ui);
        var score = BuildScore(ui);
        BuildScorePopUps(ui);
        BuildComboPopUps(ui, combo);
        var infoPanel = BuildInfoPanel(ui);
        var warnings = BuildWarnings(scene, cameraObject, ui);
        var tutorial = BuildTutorial(scene, tuning);
        return new BoardScene(grid, spawner, combo, warnings, tutorial, score, infoPanel, camera, actions, game, templates, tuning);
    }

    /// <summary>The board's key light, from the upper left.</summary>
    internal static Light BuildLight(Scene scene)
    {
        var light = scene.CreateObject("Light");
        light.EulerAngles = new Vector3(50f, -30f, 0f);
        var component = light.AddComponent<Light>();
        component.Intensity = 1.1f;
        return component;
    }

    /// <summary>The scene's main camera, made here when the scene has none yet, aimed at the board.</summary>
    internal static Camera BuildCamera(Scene scene)
    {
        var o = scene.FindWithTag(Camera.MainCameraTag);
        if (o is null)
        {
            o = scene.CreateObject("Main Camera");
            o.Tag = Camera.MainCameraTag;
        }
        // Position is set and rotation is not: the view has to look along +Z, from z -18.5 to the
        // board plane at z 0. A camera that was already in the scene is moved here and keeps its
        // own rotation.
        o.Position = CameraPosition;
        // A camera component already on the object is reused, so building never adds a second one
        // to it.
        var camera = o.GetComponent<Camera>() ?? o.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.BackgroundColor = Background;
        return camera;
    }

    /// <summary>
    /// Back and tray are children of the returned object, so a punch or jolt of the frame moves
    /// both together and leaves the blocks, which hang elsewhere, where they are.
    /// </summary>
    internal static SceneObject BuildFrame(Scene scene)
    {
        var frame = scene.CreateObject("BoardFrame");
        var back = frame.AddChild("Back");
        back.Position = new Vector3(BoardMiddle, 0.55f);
        var renderer = back.AddComponent<MeshRenderer>();
        // Cells are centred on whole numbers, so the margin counts twice. A board 8 wide would get
        // a back 8.3 wide around x 3.5, from -0.65 to 7.65, which is 0.15 past the outer cells on
        // both sides.
        renderer.Mesh = new RoundedBoxMesh(new Vector3(BoardModel.Width + 2 * FrameMargin, BoardModel.Height + 2 * FrameMargin, 0.1f), 0.3f);
        renderer.SharedMaterial = BoardPalette.Unlit("Board back", new Color(0.13f, 0.16f, 0.25f));
        var tray = frame.AddChild("PreviewTray");
        tray.Position = new Vector3(BoardMiddle.X, BoardModel.WaitingRow, 0.55f);
        var trayRenderer = tray.AddComponent<MeshRenderer>();
        trayRenderer.Mesh = new RoundedBoxMesh(new Vector3(BoardModel.Width + 2 * FrameMargin, 1f, 0.1f), 0.3f);
        trayRenderer.SharedMaterial = BoardPalette.Unlit("Preview tray", new Color(0.09f, 0.11f, 0.18f));
        return frame;
    }

    static ScoreCounter BuildScore(SceneObject ui)
    {
        var rect = BoardCanvas.Rect(ui, "Score", Vector2.One, new Vector2(360f, 120f), new Vector2(-40f, -30f));
        // Anchor and pivot are both the top right corner, so the offset puts the rectangle's own
        // corner 40 left of and 30 below the canvas corner.
        rect.Pivot = Vector2.One;
        var label = BoardCanvas.Rect(rect.Object, "Label", new Vector2(0.5f), new Vector2(360f, 120f)).Object.AddComponent<TextLabel>();
        // A format pattern with a place for the number, not a text to show as it stands.
        label.Text = "{0}";
        label.FontSize = 88f;
        label.Alignment = Alignment.MiddleRight;
        return rect.Object.AddComponent<ScoreCounter>();
    }

    /// <summary>The floating "+20"s, over the whole screen so they can rise from anywhere.</summary>
    static void BuildScorePopUps(SceneObject ui)
    {
        var layer = RectTransform.On(ui.AddChild("ScorePopUps"));
        layer.Stretch();
        // The template made next is not handed to this component; what ties them here is that it
        // is a child of the same object, so it has to stay under this layer.
        layer.Object.AddComponent<ScoreFeedbackMessage>();
        var template = BoardCanvas.Rect(layer.Object, "ScorePopUp", new Vector2(0.5f), new Vector2(170f, 80f)).Object.AddComponent<TextLabel>();
        template.FontSize = 64f;
        template.Color = Color.FromHex("#FFF3B0");
    }

    static void BuildComboPopUps(SceneObject ui, ComboSystem combo)
    {
        // The players live on an object of their own because the pop-ups are switched off between
        // plays, and a player on one of them would be switched off with it.
        var feedback = ui.AddChild("ComboFeedback");
        FeedbackPlayer PopUp(int n, string clip, Color color)
        {
            var o = BoardCanvas.Rect(ui, $"Combo x{n}", new Vector2(0.5f, 0.62f), new Vector2(600f, 220f)).Object;
            o.AddComponent<ComboElement>();
            var label = o.AddComponent<TextLabel>();
            label.Text = $"x{n}";
            label.Color = color;
            // Size grows with the combo: 130, 150 and 170 for x1 to x3. The punch below grows too:
            // 0.45, 0.6 and 0.75.
            label.FontSize = 110f + n * 20f;
            o.SetActive(false);
            // ShowFor comes first, so the pop-up is active when it is punched, and the 0.5 punch
            // ends well before the 0.9 at which it is hidden again.
            return BoardFeedback.Player(feedback).ShowFor(o, 0.9f).Punch(o, new Vector3(0.3f + 0.15f * n), 0.5f).Sound(clip);
        }

        // The three colours equal the top colours of Yellow, Orange and Red in BoardPalette but
        // are written out again, so a change there does not reach them.
        combo.x1ComboFeedback = PopUp(1, ClipNames.Combo1, Color.FromHex("#FFE680"));
        combo.x2ComboFeedback = PopUp(2, ClipNames.Combo2, Color.FromHex("#FFB36B"));
        combo.x3ComboFeedback = PopUp(3, ClipNames.Combo3, Color.FromHex("#FF7A6E"));
    }

    static LevelInfoPanel BuildInfoPanel(SceneObject ui)
    {
        var rect = BoardCanvas.Rect(ui, "LevelInfoPanel", Vector2.UnitY, new Vector2(260f, 300f), new Vector2(30f, -20f));
        rect.Pivot = Vector2.UnitY;
        var o = rect.Object;
        var panel = o.AddComponent<LevelInfoPanel>();
        var rows = RectTransform.On(o.AddChild("Rows"));
        rows.Stretch();
        var layout = rows.Object.AddComponent<VerticalLayout>();
        layout.Spacing = 4f;
        panel.verticalLayout = rows.Object;
        var feedback = ui.AddChild("InfoPanelFeedback");
        panel.toogleOnPanelFeedBack = BoardFeedback.Player(feedback).ScaleTo(o, Vector3.One, 0.3f, Ease.OutBack);
        // Closing shrinks the panel to zero scale and leaves it active, so its components keep
        // running; opening brings the scale back to one.
        panel.toogleOffPanelFeedBack = BoardFeedback.Player(feedback).ScaleTo(o, Vector3.Zero, 0.2f);
        return panel;
    }

    /// <summary>Each warning lights the top of the board, says so over it and sounds; the stronger ones shake the view.</summary>
    static BoardProgress BuildWarnings(Scene scene, SceneObject cameraObject, SceneObject ui)
    {
        var warnings = scene.CreateObject("BoardProgress").AddComponent<BoardProgress>();
        FeedbackPlayer Warning(string name, string clip, string textKey, Color color, float hold, float shake)
        {
            var text = BoardCanvas.Rect(ui, $"{name} text", new Vector2(0.5f, 0.735f), new Vector2(800f, 110f)).Object;
            var label = text.AddComponent<TextLabel>();
            // This is a localisation key, not the words shown. It is set before LocalizeText is
            // added, so the key is already in the label by then.
            label.Text = textKey;
            label.FontSize = 72f;
            // The colour passed in is see-through for the glow; the text takes the same hue at
            // full opacity.
            label.Color = color.WithAlpha(1f);
            text.AddComponent<LocalizeText>();
            text.SetActive(false);
            var glow = warnings.Object.AddChild($"{name} glow");
            // Over the rows the warnings are about, the text with them: a fixed place on screen
            // falls on the bottles at some window shapes.
            glow.Position = new Vector3(BoardMiddle.X, BoardModel.Height - 1.5f, 0.5f);
            text.AddComponent<FollowWorldPoint>().target = glow;
            var renderer = glow.AddComponent<MeshRenderer>();
            // Centred 1.5 below BoardModel.Height and 3.2 high, the quad runs from Height - 3.1 to
            // Height + 0.1. The top cells end at Height - 0.5, so it covers nearly three rows and
            // reaches 0.6 above them, and 0.2 past the cells at either side.
            renderer.Mesh = new QuadMesh(new Vector2(BoardModel.Width + 0.4f, 3.2f));
            renderer.SharedMaterial = BoardPalette.Unlit($"{name} glow", color);
            glow.SetActive(false);
            var player = BoardFeedback.Player(warnings.Object).Sound(clip);
            // Jolt adds to the player and returns that same player, so its result can be dropped.
            // A shake of zero adds no effect at all, as for warning A.
            if (shake > 0f) player.Jolt(cameraObject, new Vector3(shake, shake * 0.5f, 0f), 0.35f);
            return player.ShowFor(glow, hold).ShowFor(text, hold).Punch(text, new Vector3(0.25f), 0.4f);
        }

        // From A to C the glow gets denser (alpha 0.18, 0.26, 0.34), stays longer (1.2, 1.6, 2.2)
        // and shakes more (0, 0.04, 0.1), so keep the three in rising order when tuning.
        warnings.warningFeedBackA = Warning("Warning A", ClipNames.WarningA, "BoardWarningA", new Color(1f, 0.85f, 0.2f, 0.18f), 1.2f, 0f);
        warnings.warningFeedBackB = Warning("Warning B", ClipNames.WarningB, "BoardWarningB", new Color(1f, 0.5f, 0.1f, 0.26f), 1.6f, 0.04f);
        warnings.warningFeedBackC = Warning("Warning C", ClipNames.WarningC, "BoardWarningC", new Color(1f, 0.15f, 0.1f, 0.34f), 2.2f, 0.1f);
        return warnings;
    }

    static TwoStepTutorial BuildTutorial(Scene scene, BoardTuning tuning)
    {
        var tutorial = scene.CreateObject("TwoStepTutorial").AddComponent<TwoStepTutorial>();
        tutorial.tutorialSettings = tuning.Tutorial;
        SceneObject Marker(string name)
        {
            var marker = scene.CreateObject(name, tutorial.Object);
            // Both markers go on the layer named by the public constant, so code that looks for
            // them by layer must use that constant too.
            marker.Layer = TutorialTargetLayer;
            marker.Position = new Vector3(-20f, -20f, 0f); // out of sight until its step
            var hit = marker.AddComponent<BoxHitArea>();
            // Deep enough for the block's downward ray at z 0, behind the blocks' fronts for presses.
            hit.Center = new Vector3(0f, 0f, 0.3f);
            // A depth of 0.8 around z 0.3 spans -0.1 to 0.7, which takes in z 0. Width and height
            // stay under one cell, so a marker centred on a cell does not reach into its
            // neighbours.
            hit.Size = new Vector3(0.98f, 0.9f, 0.8f);
            // Seen through the glowing outline laid over the board (TutorialTargetOutline).
            return marker;
        }

        var a = Marker("TutorialTargetA");
        var b = Marker("TutorialTargetB");
        tutorial.tutorialTargetBlockA = a;
        tutorial.tutorialTargetBlockB = b;
        tutorial.tutorialBlockPositionA = new Vector3(tuning.TutorialTargetA, 0f);
        tutorial.tutorialBlockPositionB = new Vector3(tuning.TutorialTargetB, 0f);
        // Index 0 is where the hand starts and 1 where it ends, so both arrays need two entries. Z
        // -1 puts the hand between the camera and the blocks at z 0.
        tutorial.tutorialHandStartPositionA = new Vector3(tuning.HandA[0], -1f);
        tutorial.tutorialHandTargetPositionA = new Vector3(tuning.HandA[1], -1f);
        tutorial.tutorialHandStartPositionB = new Vector3(tuning.HandB[0], -1f);
        tutorial.tutorialHandTargetPositionB = new Vector3(tuning.HandB[1], -1f);
        var feedback = tutorial.Object;
        tutorial.tutorialStartFeedback = BoardFeedback.Player(feedback).Punch(a, new Vector3(0.3f), 0.5f).Sound(ClipNames.TutorialStart);
        // Finishing step one hides marker A and draws the eye to B; step two then hides B. The
        // players sit on the tutorial object, so hiding a marker does not cut off the sound, and
        // nothing here shows the markers again.
        tutorial.tutorialStep1CompleteFeedBack = BoardFeedback.Player(feedback).SetActive(a, false).Punch(b, new Vector3(0.3f), 0.5f).Sound(ClipNames.TutorialStep);
        tutorial.tutorialStep2CompleteFeedBack = BoardFeedback.Player(feedback).SetActive(b, false).Sound(ClipNames.TutorialStep);
        tutorial.tutorialCompleteFeedBack = BoardFeedback.Player(feedback).Sound(ClipNames.TutorialComplete);
        return tutorial;
    }
}
