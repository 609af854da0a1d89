/// <summary>The two authored curves of a level's targets, as functions of the level index.</summary>
public static class LevelCurves
{
    /// <summary>Progress a level needs; the level controller's own rule, so both starts of a level agree.</summary>
    public static float RequiredProgress(float levelIndex) => 10f * (levelIndex + 1f);

    /// <summary>One tenth per level; the level manager caps it at 1 from the tenth level on.</summary>
    public static float Difficulty(float levelIndex) => 0.1f * (levelIndex + 1f);
}
