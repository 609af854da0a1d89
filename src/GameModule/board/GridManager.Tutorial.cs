using Engine;

/// <summary>The tutorial's side of the grid: its scripted lines and its marked block.</summary>
public sealed partial class GridManager
{
    public void GetAndSpawnTutorialLine(int index) => SpawnLine(TutorialLine(index));

    /// <summary>Scripted line 0 to 3 of the tutorial settings; any other index brings nothing.</summary>
    BoardLine TutorialLine(int index)
    {
        var script = Script;
        return index switch
        {
            0 => spawnManager.ScriptedLine(script.lineSettings1),
            1 => spawnManager.ScriptedLine(script.lineSettings2),
            2 => spawnManager.ScriptedLine(script.lineSettings3),
            3 => spawnManager.ScriptedLine(script.lineSettings4),
            _ => BoardLine.Empty,
        };
    }

    public void ActivateBlockTutorialSystem(int blockIndex)
    {
        if (blockIndex < 0 || blockIndex >= allBlocks.Count)
        {
            // No block can be marked, and only a marked block may move: end the tutorial instead of freezing.
            Log.Warning($"Tutorial block index {blockIndex} is outside the {allBlocks.Count} blocks in play; the tutorial ends");
            actions.m_OnTutorialComplete.Invoke();
            return;
        }
        var block = allBlocks[blockIndex];
        block.tutorialBlock = true;
        block.indicateFeedback?.Play();
        if (twoStepTutorial is null) return;
        if (twoStepTutorial.tutorialStepCount == 1)
            block.SpawnAndSetTutorialHand(twoStepTutorial.tutorialHandStartPositionA, twoStepTutorial.tutorialHandTargetPositionA);
        else if (twoStepTutorial.tutorialStepCount == 2)
            block.SpawnAndSetTutorialHand(twoStepTutorial.tutorialHandStartPositionB, twoStepTutorial.tutorialHandTargetPositionB);
    }

    public void DeActivateBlockTutorialSystem()
    {
        tutorial = false;
        for (var i = 0; i < allBlocks.Count; i++) allBlocks[i].tutorialBlock = false;
    }
}
