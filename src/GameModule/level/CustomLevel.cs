using Engine;

/// <summary>A level asset: the template that builds the level's board content.</summary>
public sealed class CustomLevel(Template levelTemplate)
{
    public readonly Template levelTemplate = levelTemplate;

    public override string ToString() => levelTemplate.Name;
}
