/*
 * Compiles one fragment source into a raylib shader and feeds it the values a full-screen blit
 * needs. PostShaders creates and keeps one instance per variant; CommandRunner calls Begin, draws
 * the source texture, then calls End. Uniform locations are looked up once in the constructor, and
 * a negative one marks a uniform this variant does not have.
 */
using System.Numerics;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Desktop.Rendering.Pipeline;

/// <summary>One compiled variant of the full-screen shader with its uniform locations.</summary>
sealed class PostProgram : IDisposable
{
    /// <summary>
    /// The order matters: PostShaders gives the keyword at index i bit i + 4 of the variant key.
    /// Pass 0 with USE_BLOOM and USE_VIGNETTE has key 16 + 128 = 144.
    /// </summary>
    public static readonly string[] Keywords = ["USE_BLOOM", "USE_ABERRATION", "USE_ADJUSTMENTS", "USE_VIGNETTE", "USE_GRAIN", "USE_SCREEN_OUTLINE"];
    static readonly string[] Floats =
    [
        "_BloomIntensity", "_BloomThreshold", "_BloomOffset", "_BlurOffset", "_AberrationOffset", "_Contrast", "_Brightness", "_Saturation",
        "_GrainIntensity", "_VignetteRadius", "_VignetteIntensity", "_ScreenOutlineOffset", "_ScreenOutlineThreshold",
    ];
    static readonly string[] Vectors = ["_GrainColor", "_VignetteColor", "_ScreenOutlineColor"];

    readonly Raylib_cs.Shader shader;
    readonly int texelLocation, aspectLocation, depthParamsLocation, timeLocation, bloomLocation, depthLocation;
    readonly int[] floatLocations, vectorLocations;

    public PostProgram(string fragment)
    {
        // A null vertex source makes raylib use its default vertex shader.
        shader = Raylib.LoadShaderFromMemory(null, fragment);
        texelLocation = Raylib.GetShaderLocation(shader, "texelSize");
        aspectLocation = Raylib.GetShaderLocation(shader, "screenAspect");
        depthParamsLocation = Raylib.GetShaderLocation(shader, "depthParams");
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        bloomLocation = Raylib.GetShaderLocation(shader, "_BloomTex");
        depthLocation = Raylib.GetShaderLocation(shader, "_CameraDepthTexture");
        // Parallel to the name arrays: Begin uses one index for both name and location.
        floatLocations = Array.ConvertAll(Floats, f => Raylib.GetShaderLocation(shader, f));
        vectorLocations = Array.ConvertAll(Vectors, v => Raylib.GetShaderLocation(shader, v));
    }

    public void Begin(Material material, RenderTexture2D source, in BlitFrame frame)
    {
        Raylib.BeginShaderMode(shader);
        // The size comes from the source, not the screen, so it follows smaller temporary targets:
        // 480 by 270 gives steps of 1/480 and 1/270.
        Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / source.Texture.Width, 1f / source.Texture.Height), ShaderUniformDataType.Vec2);
        if (aspectLocation >= 0) Raylib.SetShaderValue(shader, aspectLocation, new Vector2((float)frame.ScreenHeight / frame.ScreenWidth, 1f), ShaderUniformDataType.Vec2);
        if (depthParamsLocation >= 0) Raylib.SetShaderValue(shader, depthParamsLocation, new Vector2(frame.Near, frame.Far), ShaderUniformDataType.Vec2);
        // Wrapped while still a double, so the float keeps its fine steps however long the program
        // runs; the value restarts from 0 every 1000 seconds.
        if (timeLocation >= 0) Raylib.SetShaderValue(shader, timeLocation, (float)(Raylib.GetTime() % 1000.0), ShaderUniformDataType.Float);
        var globals = Engine.Rendering.Shader.Globals;
        // A property set on the material wins over the global of the same name.
        for (var i = 0; i < Floats.Length; i++)
            if (floatLocations[i] >= 0)
                Raylib.SetShaderValue(shader, floatLocations[i], material.HasProperty(Floats[i]) ? material.GetFloat(Floats[i]) : globals.GetFloat(Floats[i]), ShaderUniformDataType.Float);
        for (var i = 0; i < Vectors.Length; i++)
            if (vectorLocations[i] >= 0)
                Raylib.SetShaderValue(shader, vectorLocations[i], material.HasProperty(Vectors[i]) ? material.GetVector(Vectors[i]) : globals.GetVector(Vectors[i]), ShaderUniformDataType.Vec4);
        // Set on every Begin, after BeginShaderMode, since raylib forgets extra textures once a
        // batch is drawn.
        if (bloomLocation >= 0 && frame.Bloom is { } bloom) Raylib.SetShaderValueTexture(shader, bloomLocation, bloom);
        if (depthLocation >= 0 && frame.Depth is { } depth) Raylib.SetShaderValueTexture(shader, depthLocation, depth);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}

/// <summary>What a material blit knows of the frame besides its source: the screen, the camera's depth range and textures.</summary>
readonly record struct BlitFrame(int ScreenWidth, int ScreenHeight, float Near, float Far, Texture2D? Bloom, Texture2D? Depth);
