namespace Engine.Rendering;

/// <summary>An image by name; the renderer loads it from the content images.</summary>
public class Texture
{
    public Texture(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
