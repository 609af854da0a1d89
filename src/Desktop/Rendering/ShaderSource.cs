namespace Desktop.Rendering;

/// <summary>Reads our GLSL from the assembly; every fragment shader gets the shared lighting code.</summary>
static class ShaderSource
{
    const string Version = "#version 330\n";

    /// <summary>The mesh vertex shader, with <paramref name="define"/> set when given (it switches on the work a program does per vertex).</summary>
    public static string Vertex(string? define = null)
    {
        var source = Read("mesh.vs");
        if (define is null) return source;
        var afterVersion = source.IndexOf('\n') + 1;
        return source[..afterVersion] + $"#define {define}\n#line 2\n" + source[afterVersion..];
    }

    /// <summary>A shader complete in itself, without the shared lighting code.</summary>
    public static string Complete(string file) => Read(file);

    /// <summary>A mesh fragment shader; <paramref name="pointLights"/> builds in the point lights' loop.</summary>
    public static string Fragment(string file, bool pointLights) =>
        Version + (pointLights ? "#define POINT_LIGHTS\n" : "") + Read("common.glsl") + "\n#line 1\n" + Read(file);

    static string Read(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream("Shaders/" + file)
            ?? throw new FileNotFoundException($"shader source \"{file}\" is not built into the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
