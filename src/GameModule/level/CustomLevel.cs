using Engine;

/// <summary>Settings asset of one authored level: the template of its board content.</summary>
public class CustomLevel
{
    public Template? levelTemplate;
}
