/*
 * Turns a level definition into a template whose callback fills a root object with one
 * ColorManager and one child object per bottle. TemplateFor captures the definition, the board and
 * a single set of bottle liquids, and BuildBottle takes its limits, the info row template and the
 * liquid materials from them. Within a bottle the visible parts come first, because the Bottle
 * component and its feedbacks are then wired to those same objects.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>Builds one level's content: its colour list and its bottles with their panel rows.</summary>
public static class LevelContentBuilder
{
    public static Template TemplateFor(LevelDefinition level, BoardScene board)
    {
        // Fetched outside the callback, so all bottles built from this template draw on the same
        // settings object.
        var liquids = BoardPalette.BottleLiquids();
        return new Template(level.Name, root =>
        {
            var colors = root.AddComponent<ColorManager>();
            colors.LevelColors.AddRange(level.Colors);
            foreach (var definition in level.Bottles) BuildBottle(root, definition, liquids, board);
        });
    }

    /// <summary>
    /// One mesh shared by every bottle's shell; the cap is also measured from it, so changing these
    /// numbers moves and resizes the cap too.
    /// </summary>
    static readonly BottleMesh Shape = new(0.6f, 1.9f, 0.25f, 0.45f);

    static void BuildBottle(SceneObject root, BottleDefinition definition, BottleSettings liquids, BoardScene board)
    {
        var o = root.AddChild($"Bottle {definition.Color}");
        o.LocalPosition = new Vector3(definition.Position, 0f);
        var shell = o.AddComponent<MeshRenderer>();
        shell.Mesh = Shape;
        // Glass and cap in the liquid's colour: the goal reads before any liquid arrives.
        var glass = BoardPalette.Glass($"Bottle glass {definition.Color}");
        glass.Color = BoardPalette.Side(definition.Color);
        shell.SharedMaterial = glass;
        var cap = o.AddChild("Cap");
        cap.LocalPosition = new Vector3(0f, Shape.Height * 0.5f + 0.06f, 0f);
        var capRenderer = cap.AddComponent<MeshRenderer>();
        capRenderer.Mesh = new CylinderMesh(Shape.NeckRadius + 0.05f, 0.16f);
        capRenderer.SharedMaterial = BoardPalette.Unlit($"Bottle cap {definition.Color}", BoardPalette.Side(definition.Color));
        var inside = o.AddChild("Inside");
        var liquid = inside.AddComponent<MeshRenderer>();
        // Smaller than the shell in all four numbers (0.52 against 0.6, 1.75 against 1.9), which
        // keeps the liquid's surface from coinciding with the glass.
        liquid.Mesh = new BottleMesh(0.52f, 1.75f, 0.2f, 0.4f);
        liquid.SharedMaterial = liquids.MaterialFor(definition.Color);
        var target = o.AddChild("BubbleTarget");
        target.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var label = BoardCanvas.OverWorld<TextLabel>(o, "Percentage", BoardSceneBuilder.WorldLabelSortOrder, new Vector3(0f, -1.25f, 0f), new Vector2(160f, 56f));
        label.FontSize = 36f;
        // Hides the label's parent rather than the label itself, so OverWorld must return a label
        // that has one.
        BoardCanvas.HideWhileHomeShows(label.Object.Parent!);

        var bottle = o.AddComponent<Bottle>();
        bottle.bottleSettings = liquids.WithColor(definition.Color);
        bottle.bottleInside = inside;
        bottle.outX = board.Tuning.OutX;
        bottle.inY = board.Tuning.InY;
        bottle.minLiquid = board.Tuning.MinLiquid;
        bottle.maxLiquid = board.Tuning.MaxLiquid;
        // Starts at the lower limit, so currentLiquid begins inside the range set just above.
        bottle.currentLiquid = board.Tuning.MinLiquid;
        bottle.bubbleExplodePosition = target;
        bottle.percentage = label;
        bottle.maxBlocksPerBottle = definition.Cells;
        bottle.infoElementTemplate = board.Templates.InfoRow;
        var feedback = o.AddChild("Feedback");
        // A bubble fills its bottle as it splashes, so the splash is heard here.
        bottle.fillFeedbacks = BoardFeedback.Player(feedback).Punch(o, new Vector3(0.08f, 0.12f, 0.08f), 0.25f)
            .Sound(ClipNames.BubbleSplash).Sound(ClipNames.BottleFill);
        bottle.completeFeedbacks = BoardFeedback.Player(feedback).Punch(o, new Vector3(0.3f), 0.6f).Sound(ClipNames.BottleFull);
        // Flashes the liquid's renderer, not the glass, through the material property named here.
        bottle.completeFeedbacks.Add(new BoardColorFlash { Renderer = liquid, Property = "_TopColor", Duration = 0.6f });
    }
}
