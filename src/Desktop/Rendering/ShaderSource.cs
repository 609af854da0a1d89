namespace Desktop.Rendering;

/// <summary>Reads our GLSL from the assembly; every fragment shader gets the shared lighting code.</summary>
static class ShaderSource
{
    const string Version = "#version 330\n";

    public static string Vertex() => Read("mesh.vs");

    /// <summary>A full-screen shader, complete in itself, for raylib's own vertex shader.</summary>
    public static string Post(string file) => Read(file);

    public static string Fragment(string file) => Version + Read("common.glsl") + "\n#line 1\n" + Read(file);

    static string Read(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream("Shaders/" + file)
            ?? throw new FileNotFoundException($"shader source \"{file}\" is not built into the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
