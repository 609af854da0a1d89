using Engine;
using Engine.UI;

/// <summary>
/// Marks where the tutorial wants its block: a glowing outline of the cells it should land on,
/// with a short line above them ("Drag the block here"), while the tutorial waits on a level in
/// play. Its parent must span the screen.
/// </summary>
public sealed class TutorialTargetOutline : UiComponent
{
    public Image? outline;
    public Image? glow;
    public RectTransform? hint;
    public float pulsesPerSecond = 1.2f;

    TwoStepTutorial? tutorial;
    GridManager? grid;

    protected override void LateUpdate()
    {
        tutorial ??= FindFirst<TwoStepTutorial>();
        grid ??= FindFirst<GridManager>();
        var camera = Scene.Rendering.MainCamera;
        // Only over a level in play: a level left or ended locks or empties the board, though the marker may stay.
        var target = grid is { tutorial: true, AllBlocks.Count: > 0 } && !grid.Turn.IsLocked && camera is not null ? OnBoard(tutorial?.tutorialTargetBlockA) ?? OnBoard(tutorial?.tutorialTargetBlockB) : null;
        Show(target is not null);
        if (target is null) return;
        var column = MathEx.RoundToInt(target.Position.X);
        var row = MathEx.RoundToInt(target.Position.Y);
        BoardArea.Cover(RectTransform, camera!, column, row, column + TutorialBlockSize() - 1, row);
        if (hint is not null) BoardArea.Cover(hint, camera!, 0, row + 1, GridManager.width - 1, row + 1);
        var wave = 0.5f + 0.5f * MathF.Sin(Scene.Time.UnscaledTime * pulsesPerSecond * MathF.Tau);
        if (outline is not null) outline.Color = outline.Color.WithAlpha(0.65f + 0.35f * wave);
        if (glow is not null) glow.Color = glow.Color.WithAlpha(0.12f + 0.18f * wave);
    }

    void Show(bool shown)
    {
        if (outline is not null) outline.Enabled = shown;
        if (glow is not null) glow.Enabled = shown;
        hint?.Object.SetActive(shown);
    }

    /// <summary>The marker while it stands in a cell of the board (it waits off the board between steps).</summary>
    static SceneObject? OnBoard(SceneObject? marker)
    {
        if (marker is not { ActiveInHierarchy: true }) return null;
        var p = marker.Position;
        var inside = MathEx.RoundToInt(p.X) >= 0 && MathEx.RoundToInt(p.X) < GridManager.width && MathEx.RoundToInt(p.Y) >= 0 && MathEx.RoundToInt(p.Y) < GridManager.height;
        return inside ? marker : null;
    }

    int TutorialBlockSize()
    {
        var blocks = grid!.AllBlocks;
        for (var i = 0; i < blocks.Count; i++)
            if (blocks[i].tutorialBlock && !blocks[i].isDestroyed) return blocks[i].blockSize;
        return 1;
    }
}
