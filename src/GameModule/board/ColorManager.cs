using Engine;

/// <summary>The colours new blocks of this level draw from; repeats make a colour more likely.</summary>
public sealed class ColorManager : Component
{
    public readonly List<string> LevelColors = new();
    public int firstColor;
    bool reportedEmpty;

    public string? GenerateRandomBlockColor()
    {
        if (LevelColors.Count == 0)
        {
            if (!reportedEmpty) Log.Error($"ColorManager on \"{Object.Name}\" has no level colours; blocks keep their template look");
            reportedEmpty = true;
            return null;
        }
        return LevelColors[Scene.Random.Next(LevelColors.Count)];
    }
}
