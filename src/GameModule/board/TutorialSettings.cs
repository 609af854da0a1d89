using System.Numerics;

/// <summary>The tutorial's script: fill rises, the first tutorial block, the four scripted lines.</summary>
public sealed class TutorialSettings
{
    public int tutorialLinesCount;
    public int tutorialBlockIndex;

    /// <summary>x = start column, y = cell count, z = pattern number.</summary>
    public Vector3 lineSettings1, lineSettings2, lineSettings3, lineSettings4;
}
