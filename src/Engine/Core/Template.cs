using System.Numerics;

namespace Engine;

/// <summary>
/// Builds a scene-object tree on demand (our prefab). The build step adds children and components
/// to the new root; awake steps run once the whole tree exists.
/// </summary>
public sealed class Template
{
    readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build, Vector3 position = default, Quaternion? rotation = null)
    {
        Name = name;
        this.build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
    }

    public string Name { get; }
    public Vector3 Position { get; }
    public Quaternion Rotation { get; }

    internal void Build(SceneObject root) => build(root);
}
