using Engine;
using Material = Engine.Rendering.Material;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// Our full-screen shaders for material blits. "Brimful/Postprocess" has four passes: 0 composite
/// (its effects switched by the material's keywords), 1 bloom resample, 2 bloom prefilter, 3 blur.
/// Each pass and set of keywords is compiled once, when first drawn, so an effect that is off
/// costs nothing. Parameters are global shader values.
/// </summary>
sealed class PostShaders : IDisposable
{
    public const string Postprocess = "Brimful/Postprocess";

    readonly string source = ShaderSource.Complete("postprocess.fs");
    readonly Dictionary<int, PostProgram> variants = new();
    readonly HashSet<string> reported = new();

    public PostProgram? Get(Material material, int pass)
    {
        if (material.ShaderName != Postprocess)
        {
            if (reported.Add(material.ShaderName)) Log.Error($"no full-screen shader \"{material.ShaderName}\"; its blits copy the image unchanged");
            return null;
        }
        var key = pass;
        var keywords = PostProgram.Keywords;
        for (var i = 0; i < keywords.Length; i++)
            if (material.IsKeywordEnabled(keywords[i])) key |= 1 << (i + 4);
        if (!variants.TryGetValue(key, out var program)) variants[key] = program = new PostProgram(Variant(pass, material));
        return program;
    }

    string Variant(int pass, Material material)
    {
        var defines = $"#version 330\n#define PASS {pass}\n";
        foreach (var keyword in PostProgram.Keywords)
            if (material.IsKeywordEnabled(keyword)) defines += $"#define {keyword}\n";
        return defines + "#line 1\n" + source;
    }

    public void Dispose()
    {
        foreach (var p in variants.Values) p.Dispose();
        variants.Clear();
    }
}
