using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The two programs the UI is painted with: raylib's own for text, pictures and small shapes, and a
/// flat one for large shapes, which only carries the vertex colour. Raylib draws shapes through a
/// white texel, so both give the same pixels; the software GL fills a flat pixel in about half the
/// time of one that samples a texture, and the cards, veils and rays of the big screens are most of
/// the UI's pixels. A switch ends raylib's batch, a draw of its own, so it is worth it only for those.
/// </summary>
sealed class PaintShaders : IDisposable
{
    // The backdrop's flat program, after raylib's own vertex shader.
    readonly Shader flat = Raylib.LoadShaderFromMemory(null, ShaderSource.Complete("vertex_color.fs"));
    bool flatOn;

    /// <summary>What follows is plain shapes.</summary>
    public void Flat()
    {
        if (flatOn) return;
        flatOn = true;
        Raylib.BeginShaderMode(flat);
    }

    /// <summary>What follows samples a texture (text, pictures); also the state the painter leaves behind.</summary>
    public void Textured()
    {
        if (!flatOn) return;
        flatOn = false;
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(flat);
}
