namespace Engine.Rendering;

public enum BlendMode { Opaque, Transparent, Additive }

/// <summary>A shader by name with its property values and keywords; copies are independent.</summary>
public sealed class Material : ShaderProperties
{
    /// <summary>The renderer's lit shader, used when a renderer has no material of its own.</summary>
    public const string DefaultShader = "Standard";
    public const string ColorProperty = "_Color";
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;

    readonly HashSet<string> keywords;
    int? renderQueue;

    public Material(string shaderName)
    {
        ShaderName = shaderName;
        Name = shaderName;
        keywords = new HashSet<string>();
        Color = Color.White;
    }

    /// <summary>A copy of every value of <paramref name="other"/>; changing one never changes the other.</summary>
    public Material(Material other) : base(other)
    {
        ShaderName = other.ShaderName;
        Name = other.Name;
        keywords = new HashSet<string>(other.keywords);
        Blend = other.Blend;
        renderQueue = other.renderQueue;
    }

    public string Name { get; set; }
    public string ShaderName { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Draw order; unless set, opaque materials draw with the geometry, others after it.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Blend == BlendMode.Opaque ? GeometryQueue : TransparentQueue);
        set => renderQueue = value;
    }

    public bool IsTransparent => Blend != BlendMode.Opaque;

    /// <summary>The main tint ("_Color"); white on a new material.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public IReadOnlySet<string> Keywords => keywords;
    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public override string ToString() => $"{Name} ({ShaderName})";
}
