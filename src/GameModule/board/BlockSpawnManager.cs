using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Draws the line of blocks that waits below the board and enters it at the next rise, and
/// creates its blocks when the grid brings it in.
/// </summary>
public sealed class BlockSpawnManager : Component
{
    public GridManager gridManager = null!;
    public TutorialSettings? tutorialSettings;
    public Template[] blockTemplates = Array.Empty<Template>();
    public int spawnPosY = BoardModel.WaitingRow;
    public SceneObject? nextWaveParent;
    public TextLabel? lineCount;
    public int linesCreated;

    protected override void Awake()
    {
        gridManager = GetComponent<GridManager>() ?? throw new InvalidOperationException("the spawner's object has no GridManager");
        linesCreated = 0;
    }

    /// <summary>The blocks' shared settings, read off the first template's block.</summary>
    public BlockSettings BlockSettings { get; set; } = new();

    public void SpawnNewLine() => gridManager.SpawnLine(DrawNewLine());

    public void SpawnTutorialLine(Vector3 lineSettings) => gridManager.SpawnLine(ScriptedLine(lineSettings));

    /// <summary>One random line from the shared generator; the last line of the start-of-play fill is a small one.</summary>
    public BoardLine DrawNewLine()
    {
        var line = LinePatterns.Draw(Scene.Random, linesCreated == gridManager.currentLineStartCount - 1);
        CountLine();
        return line;
    }

    /// <summary>A scripted line: x = start column, y = cell count, z = pattern. One that is no pattern brings nothing, but counts.</summary>
    public BoardLine ScriptedLine(Vector3 lineSettings)
    {
        CountLine();
        return new BoardLine((int)lineSettings.X, LinePatterns.ScriptedLine((int)lineSettings.Y, (int)lineSettings.Z));
    }

    /// <summary>The scene block of a block the rules put in the waiting line.</summary>
    public TetrisBlockMovement CreateBlock(BoardBlock block, bool unparented)
    {
        var template = blockTemplates[block.Size - 1];
        var parent = unparented ? null : nextWaveParent;
        return Scene.Create(template, new Vector3(block.Column, spawnPosY, 0f), Quaternion.Identity, parent).RequireComponent<TetrisBlockMovement>();
    }

    void CountLine()
    {
        linesCreated++;
        if (lineCount is not null) lineCount.Text = linesCreated.ToString();
    }
}
