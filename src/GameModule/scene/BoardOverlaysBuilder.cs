using Engine;
using Engine.UI;

/// <summary>
/// What is laid over the board on canvases of its own: the outline of the block the keys have
/// selected, the tutorial's target, and the liquids' symbols in colour-blind mode.
/// </summary>
public static class BoardOverlaysBuilder
{
    /// <summary>Over the blocks and their labels, under the screens.</summary>
    const int SortOrder = BoardSceneBuilder.HudSortOrder + 5;

    /// <summary>With the labels on the board's bottles, under its HUD.</summary>
    const int SymbolsSortOrder = BoardSceneBuilder.WorldLabelSortOrder;

    static readonly Color Picked = new(1f, 1f, 1f, 0.9f);
    static readonly Color Held = UiStyle.Gold;

    static readonly Color TutorialGlow = Color.FromHex("#FFE680");

    public static void Build(Scene scene)
    {
        KeyboardPlay(scene);
        TutorialTarget(scene);
        var symbols = BoardCanvas.Create(scene, "Liquid Symbols", SymbolsSortOrder);
        UiKit.Stretch(symbols, "Symbols").AddComponent<BoardSymbols>().liquidColor = BoardPalette.Side;
    }

    /// <summary>The tutorial's target: a glowing outline over a soft wash, and the line that says what to do.</summary>
    static void TutorialTarget(Scene scene)
    {
        var canvas = BoardCanvas.Create(scene, "Tutorial Target", SortOrder);
        var o = UiKit.Stretch(canvas, "Target");
        var marker = o.AddComponent<TutorialTargetOutline>();
        marker.glow = UiKit.Image(o, TutorialGlow.WithAlpha(0.2f), UiSprites.Rounded);
        marker.outline = UiKit.Image(UiKit.Stretch(o, "Outline"), TutorialGlow, UiSprites.Outline);
        var hint = UiKit.Stretch(canvas, "Hint");
        // A dark pill under the line, so it reads over the blocks of the row above the target.
        UiKit.Image(hint, UiStyle.Strip.WithAlpha(0.8f), UiSprites.Pill);
        UiKit.Label(UiKit.Stretch(hint, "Line"), "TutorialDragHere", UiStyle.HeadingSize, TutorialGlow);
        marker.hint = RectTransform.On(hint);
        hint.SetActive(false);
    }

    static void KeyboardPlay(Scene scene)
    {
        var canvas = BoardCanvas.Create(scene, "Keyboard Play", SortOrder);
        var o = UiKit.Stretch(canvas, "Selection");
        var marker = o.AddComponent<BlockSelectionMarker>();
        marker.outline = UiKit.Image(o, Picked, UiSprites.Outline);
        marker.outline.Enabled = false;
        marker.picked = Picked;
        marker.held = Held;
        canvas.AddComponent<KeyboardPlay>().marker = marker;
    }
}
