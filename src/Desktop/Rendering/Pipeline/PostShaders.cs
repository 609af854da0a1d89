using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// Our full-screen shaders for material blits. "Brimful/Postprocess" has four passes: 0 composite
/// (its effects switched by the material's keywords), 1 bloom resample, 2 bloom prefilter, 3 blur.
/// Its parameters are global shader values.
/// </summary>
sealed class PostShaders : IDisposable
{
    public const string Postprocess = "Brimful/Postprocess";

    readonly Dictionary<string, PostProgram> programs = new();
    readonly HashSet<string> reported = new();

    public PostShaders() => programs[Postprocess] = new PostProgram(ShaderSource.Post("postprocess.fs"));

    public PostProgram? Get(string name)
    {
        if (programs.TryGetValue(name, out var program)) return program;
        if (reported.Add(name)) Log.Error($"no full-screen shader \"{name}\"; its blits copy the image unchanged");
        return null;
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
    }
}

/// <summary>One full-screen shader with its uniform locations.</summary>
sealed class PostProgram : IDisposable
{
    static readonly string[] Keywords = ["USE_BLOOM", "USE_ABERRATION", "USE_ADJUSTMENTS", "USE_VIGNETTE", "USE_GRAIN", "USE_SCREEN_OUTLINE"];
    static readonly string[] Floats =
    [
        "_BloomIntensity", "_BloomThreshold", "_BloomOffset", "_BlurOffset", "_AberrationOffset", "_Contrast", "_Brightness", "_Saturation",
        "_GrainIntensity", "_VignetteRadius", "_VignetteIntensity", "_ScreenOutlineOffset", "_ScreenOutlineThreshold",
    ];
    static readonly string[] Vectors = ["_GrainColor", "_VignetteColor", "_ScreenOutlineColor"];

    readonly Raylib_cs.Shader shader;
    readonly int passLocation, texelLocation, timeLocation, bloomLocation;
    readonly int[] keywordLocations, floatLocations, vectorLocations;

    public PostProgram(string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(null, fragment);
        passLocation = Raylib.GetShaderLocation(shader, "pass");
        texelLocation = Raylib.GetShaderLocation(shader, "texelSize");
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        bloomLocation = Raylib.GetShaderLocation(shader, "_BloomTex");
        keywordLocations = Array.ConvertAll(Keywords, k => Raylib.GetShaderLocation(shader, k));
        floatLocations = Array.ConvertAll(Floats, f => Raylib.GetShaderLocation(shader, f));
        vectorLocations = Array.ConvertAll(Vectors, v => Raylib.GetShaderLocation(shader, v));
    }

    public void Begin(Material material, int pass, RenderTexture2D source, CommandRunner runner)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, passLocation, pass, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / source.Texture.Width, 1f / source.Texture.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, timeLocation, (float)(Raylib.GetTime() % 1000.0), ShaderUniformDataType.Float);
        for (var i = 0; i < Keywords.Length; i++)
            Raylib.SetShaderValue(shader, keywordLocations[i], material.IsKeywordEnabled(Keywords[i]) ? 1 : 0, ShaderUniformDataType.Int);
        var globals = Engine.Rendering.Shader.Globals;
        for (var i = 0; i < Floats.Length; i++)
            Raylib.SetShaderValue(shader, floatLocations[i], material.HasProperty(Floats[i]) ? material.GetFloat(Floats[i]) : globals.GetFloat(Floats[i]), ShaderUniformDataType.Float);
        for (var i = 0; i < Vectors.Length; i++)
            Raylib.SetShaderValue(shader, vectorLocations[i], material.HasProperty(Vectors[i]) ? material.GetVector(Vectors[i]) : globals.GetVector(Vectors[i]), ShaderUniformDataType.Vec4);
        if (runner.GlobalTexture("_BloomTex", out var bloom)) Raylib.SetShaderValueTexture(shader, bloomLocation, bloom);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
