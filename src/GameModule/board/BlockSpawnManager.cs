using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Creates the line of blocks that waits below the board and enters it at the next rise.</summary>
public sealed class BlockSpawnManager : Component
{
    public GridManager gridManager = null!;
    public TutorialSettings? tutorialSettings;
    public Template[] blockTemplates = Array.Empty<Template>();
    public int spawnPosY = -1;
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

    public void SpawnNewLine()
    {
        var random = Scene.Random;
        int pattern, cells;
        if (linesCreated == gridManager.currentLineStartCount - 1)
        {
            pattern = 6;
            cells = random.Next(4, 6);
        }
        else
        {
            pattern = random.Next(1, 6);
            cells = random.Next(4, 8);
        }
        var column = random.Next(0, 9 - cells);
        CreateLine(LinePatterns.RandomLine(cells, pattern)!, column, LinePatterns.Unparented(cells, pattern));
        CountLine();
    }

    public void SpawnTutorialLine(Vector3 lineSettings)
    {
        var cells = (int)lineSettings.Y;
        var pattern = (int)lineSettings.Z;
        var sizes = LinePatterns.ScriptedLine(cells, pattern);
        if (sizes is not null) CreateLine(sizes, (int)lineSettings.X, LinePatterns.Unparented(cells, pattern));
        CountLine();
    }

    void CreateLine(int[] sizes, int column, bool unparented)
    {
        var x = column;
        foreach (var size in sizes)
        {
            var template = blockTemplates[size - 1];
            var parent = unparented ? null : nextWaveParent;
            var block = Scene.Create(template, new Vector3(x, spawnPosY, 0f), Quaternion.Identity, parent);
            gridManager.AllBlocks.Add(block.RequireComponent<TetrisBlockMovement>());
            x += size;
        }
    }

    void CountLine()
    {
        linesCreated++;
        if (lineCount is not null) lineCount.Text = linesCreated.ToString();
    }
}
