using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The two programs the UI is painted with: raylib's own for text, pictures and small shapes, and a
/// flat one for large shapes, which only carries the vertex colour. Raylib draws shapes through a
/// white texel, so both give the same pixels; the software GL fills a flat pixel in about half the
/// time of one that samples a texture, and the cards, veils and rays of the big screens are most of
/// the UI's pixels. A switch ends raylib's batch, a draw of its own, so it is worth it only for those.
/// The software GL also turns a program into machine code at its first draw, 10-15 ms, so the first
/// frame, which the player waits for, is painted with raylib's program alone; the flat one is made
/// and first drawn with by the second.
/// </summary>
sealed class PaintShaders : IDisposable
{
    // The backdrop's flat program, after raylib's own vertex shader; none before the first frame is painted.
    Shader? flat;
    bool painted;
    bool flatOn;

    /// <summary>What follows is plain shapes.</summary>
    public void Flat()
    {
        if (flatOn || !painted) return;
        flatOn = true;
        flat ??= Raylib.LoadShaderFromMemory(null, ShaderSource.Complete("vertex_color.fs"));
        Raylib.BeginShaderMode(flat.Value);
    }

    /// <summary>What follows samples a texture (text, pictures); also the state the painter leaves behind.</summary>
    public void Textured()
    {
        if (!flatOn) return;
        flatOn = false;
        Raylib.EndShaderMode();
    }

    /// <summary>The UI's paint is over: back to raylib's program, and the flat one may be used from the next paint.</summary>
    public void EndPaint()
    {
        Textured();
        painted = true;
    }

    public void Dispose()
    {
        if (flat is { } shader) Raylib.UnloadShader(shader);
    }
}
