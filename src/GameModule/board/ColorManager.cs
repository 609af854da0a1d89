using Engine;

/// <summary>The colours new blocks of this level draw from; repeats make a colour more likely.</summary>
public sealed class ColorManager : Component
{
    // The live ones, so a new block finds its level's colours without walking the scene.
    static readonly List<ColorManager> inPlay = new();

    public readonly List<string> LevelColors = new();
    public int firstColor;
    /// <summary>
    /// Blocks built ahead for a pool take the first colour without a draw, so the seed's draws stay
    /// with the blocks that play (a pooled block draws its colour when it comes back).
    /// </summary>
    public bool withoutDraw;
    bool reportedEmpty;

    /// <summary>The scene's colour list of the level in play, if there is one.</summary>
    public static ColorManager? Find(Scene scene)
    {
        for (var i = 0; i < inPlay.Count; i++)
            if (inPlay[i].Scene == scene) return inPlay[i];
        return null;
    }

    protected override void OnEnable() => inPlay.Add(this);

    protected override void OnDisable() => inPlay.Remove(this);

    public string? GenerateRandomBlockColor()
    {
        if (LevelColors.Count == 0)
        {
            if (!reportedEmpty) Log.Error($"ColorManager on \"{Object.Name}\" has no level colours; blocks keep their template look");
            reportedEmpty = true;
            return null;
        }
        return LevelColors[withoutDraw ? 0 : Scene.Random.Next(LevelColors.Count)];
    }
}
