using Engine;
using Material = Engine.Rendering.Material;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// Our full-screen shaders for material blits. "Brimful/Postprocess" has four passes: 0 composite
/// (its effects switched by the material's keywords), 1 bloom resample, 2 bloom prefilter, 3 blur.
/// Each pass, and each set of keywords of the composite, is compiled once, when first drawn, so an
/// effect that is off costs nothing; a look that switches effects compiles only a new composite,
/// as every program the software renderer builds stays in memory. Parameters are global shader values.
/// </summary>
sealed class PostShaders : IDisposable
{
    public const string Postprocess = "Brimful/Postprocess";

    /// <summary>The one pass the keywords change; the bloom and blur passes are one program whatever the look.</summary>
    const int CompositePass = 0;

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
        if (pass == CompositePass)
            for (var i = 0; i < keywords.Length; i++)
                if (material.IsKeywordEnabled(keywords[i])) key |= 1 << (i + 4);
        if (!variants.TryGetValue(key, out var program)) variants[key] = program = new PostProgram(Variant(key));
        return program;
    }

    /// <summary>The source of a variant: its pass in the low four bits of the key, a keyword in each bit above.</summary>
    string Variant(int key)
    {
        var defines = $"#version 330\n#define PASS {key & 15}\n";
        for (var i = 0; i < PostProgram.Keywords.Length; i++)
            if ((key & (1 << (i + 4))) != 0) defines += $"#define {PostProgram.Keywords[i]}\n";
        return defines + "#line 1\n" + source;
    }

    public void Dispose()
    {
        foreach (var p in variants.Values) p.Dispose();
        variants.Clear();
    }
}
