using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The camera's background as a soft vertical gradient, lighter at the top, deeper at the bottom.
/// It is drawn after the opaque meshes, on the far plane with the depth test, so only the pixels
/// that nothing covers are shaded twice (cleared, then painted), and with a shader of its own that
/// reads no texture: on the software rasteriser the backdrop is one of the larger areas of a frame.
/// </summary>
sealed class Backdrop : IDisposable
{
    /// <summary>Just short of the far plane, so the cleared depth lets it through and any mesh stays in front.</summary>
    const float Far = 0.99999f;

    readonly Raylib_cs.Shader shader = Raylib.LoadShaderFromMemory(ShaderSource.Complete("vertex_color.vs"), ShaderSource.Complete("vertex_color.fs"));

    /// <summary>Inside the 3D pass, after the opaque meshes.</summary>
    public void DrawBehind(Engine.Color background)
    {
        var top = Engine.Color.Lerp(background, Engine.Color.White, 0.12f).ToRaylib();
        var bottom = (background * 0.7f).ToRaylib();
        Rlgl.DrawRenderBatchActive(); // what is queued draws with the camera's matrices
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity); // the corners are given in clip space
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(-1, 1, Far);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(-1, -1, Far);
        Rlgl.Vertex3f(1, -1, Far);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1, 1, Far);
        Rlgl.End();
        Raylib.EndShaderMode();

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
