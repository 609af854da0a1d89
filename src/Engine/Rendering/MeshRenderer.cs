namespace Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. <see cref="Material"/> gives this
/// renderer its own copy of the shared material the first time it is read, so per-object values
/// (a block's wobble, a bottle's fill) never leak into the material other objects share.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material? material;
    bool ownsMaterial;

    public Mesh? Mesh { get; set; }
    public bool CastShadows { get; set; } = true;
    /// <summary>Among transparent renderers at one render queue, a higher order draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set
        {
            if (ReferenceEquals(value, material)) return;
            material = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first read. Assigning shares the given material again.</summary>
    public Material Material
    {
        get
        {
            if (ownsMaterial && material is not null) return material;
            var own = material is null ? new Material(Material.DefaultShader) : new Material(material) { Name = material.Name + " (Instance)" };
            material = own;
            ownsMaterial = true;
            return own;
        }
        set => SharedMaterial = value;
    }

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
