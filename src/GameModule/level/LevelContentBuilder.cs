using Engine;

/// <summary>
/// Turns level files into level assets. Each level's content is one object holding the level's
/// colour list and one child per bottle; what those become in the scene is the board's business,
/// handed in as two builders.
/// </summary>
public sealed class LevelContentBuilder(
    Action<SceneObject, IReadOnlyList<string>> buildColors,
    Action<SceneObject, BottleDefinition> buildBottle)
{
    public CustomLevel Build(LevelDefinition level) =>
        new(new Template($"Level {level.Index + 1} {level.Name}", content => Populate(content, level)));

    public CustomLevel[] BuildAll(IReadOnlyList<LevelDefinition> levels)
    {
        var built = new CustomLevel[levels.Count];
        for (var i = 0; i < built.Length; i++) built[i] = Build(levels[i]);
        return built;
    }

    void Populate(SceneObject content, LevelDefinition level)
    {
        buildColors(content, level.Colors);
        foreach (var bottle in level.Bottles)
        {
            var bottleObject = content.AddChild($"{bottle.Color} Bottle");
            bottleObject.LocalPosition = bottle.Position;
            buildBottle(bottleObject, bottle);
        }
    }
}
