/*
 * Registers the mesh shader programs and finds them by material shader name. The constructor only
 * describes each program: its fragment file, draw style and properties with defaults. Compilation
 * waits in a callback that ShaderProgram calls when it first needs a build. Renderers walk All to
 * give every program the frame's lighting before they draw, and Get picks the program for one
 * material.
 */
using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Our shaders by the names materials give. A name we do not know draws with the standard lit
/// shader, and is reported once.
/// </summary>
sealed class ShaderLibrary : IDisposable
{
    public const string Standard = Engine.Rendering.Material.DefaultShader;
    public const string Unlit = "Brimful/Unlit";
    public const string Glass = "Brimful/Glass";
    public const string BlockLiquid = "Brimful/Liquid";
    public const string BottleLiquid = "Brimful/BottleLiquid";
    public const string Bubble = "Brimful/Bubble";

    static readonly Vector4 White = Vector4.One;

    readonly Dictionary<string, ShaderProgram> programs = new();
    /// <summary>
    /// Holds each program once, while the dictionary may reach one by several names; frame setup,
    /// compiling and disposal go through this list so that no program is handled twice.
    /// </summary>
    readonly List<ShaderProgram> unique = new();
    readonly HashSet<string> reported = new();

    public ShaderLibrary()
    {
        var color = ShaderProperty.Vector(Engine.Rendering.Material.ColorProperty, White);
        Add(Standard, "standard.fs", new ProgramStyle(true, false), color, ShaderProperty.Float("_Glossiness", 0.35f));
        Add(Unlit, "unlit.fs", new ProgramStyle(true, false), color);
        Add(Glass, "glass.fs", new ProgramStyle(true, true), color);
        // Shared by both liquids, which append their own properties after these three; _RemapX,
        // for example, lands at index 3 of the bottle liquid's values.
        var liquid = new[]
        {
            ShaderProperty.Vector("_SideColor", new Vector4(0.2f, 0.5f, 0.9f, 1f)),
            ShaderProperty.Vector("_TopColor", new Vector4(0.5f, 0.7f, 1f, 1f)),
            ShaderProperty.Float("_Fill", 0.5f),
        };
        // The block liquid works out its surface per vertex.
        Add(BlockLiquid, "liquid.fs", new ProgramStyle(false, false), [.. liquid, ShaderProperty.Float("_WobbleX"), ShaderProperty.Float("_WobbleZ")], "LIQUID_SURFACE");
        Add(BottleLiquid, "bottle_liquid.fs", new ProgramStyle(false, false),
            [.. liquid, ShaderProperty.Vector("_RemapX", new Vector4(0, 1, 0, 0)), ShaderProperty.Vector("_RemapY", new Vector4(0, 1, 0, 5))]);
        // ShaderProgram treats _MainColor as a main colour, so its alpha is what Resolve returns
        // for this program.
        Add(Bubble, "bubble.fs", new ProgramStyle(true, true), ShaderProperty.Vector("_MainColor", White));
        // Must follow the registration of Unlit, or Get would fall back to the standard program
        // and bind the alias to that.
        Add("Unlit", Get(Unlit));
    }

    public IReadOnlyList<ShaderProgram> All => unique;

    /// <summary>
    /// The fallback relies on Standard being registered, so a lookup of any name after Dispose
    /// throws.
    /// </summary>
    public ShaderProgram Get(string shaderName)
    {
        if (programs.TryGetValue(shaderName, out var program)) return program;
        if (reported.Add(shaderName)) Log.Warning($"no shader \"{shaderName}\"; drawing it with \"{Standard}\"");
        return programs[Standard];
    }

    void Add(string name, string fragmentFile, ProgramStyle style, params ShaderProperty[] properties) => Add(name, fragmentFile, style, properties, null);

    void Add(string name, string fragmentFile, ProgramStyle style, ShaderProperty[] properties, string? vertexDefine)
    {
        // The lambda may run twice, once for each value of pointLights, giving two separate
        // shaders.
        var program = new ShaderProgram(name, pointLights => Compile(name, fragmentFile, vertexDefine, pointLights), style, properties);
        programs[name] = program;
        unique.Add(program);
    }

    static Raylib_cs.Shader Compile(string name, string fragmentFile, string? vertexDefine, bool pointLights)
    {
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(vertexDefine), ShaderSource.Fragment(fragmentFile, pointLights));
        // Because compiling is deferred, a broken shader throws at its first use or warm-up and
        // not while the library is constructed.
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"shader \"{name}\" ({fragmentFile}) did not compile; see the log above");
        return shader;
    }

    void Add(string alias, ShaderProgram program) => programs[alias] = program;

    public void Dispose()
    {
        foreach (var program in unique) program.Dispose();
        unique.Clear();
        programs.Clear();
    }
}
