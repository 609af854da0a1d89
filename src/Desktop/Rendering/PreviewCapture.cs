/*
 * Renders a scene through one camera into a reusable render texture, reads the pixels back and
 * stores them as a separate texture the UI looks up by name. Install registers an instance as
 * CameraCapture.Renderer, Capture does the drawing, and Picture serves results from a static
 * dictionary. The shaders and meshes are borrowed and not released here; the render texture and
 * the pictures are.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;

namespace Desktop.Rendering;

/// <summary>
/// Draws one camera's meshes into an off-screen target and keeps the result as a UI picture by
/// name (the collection's previews), with the frame renderer's compiled shaders and uploaded meshes.
/// </summary>
sealed class PreviewCapture : ICameraCapture, IDisposable
{
    static readonly Dictionary<string, Texture2D> pictures = new();

    readonly MeshCache meshes;
    readonly ShaderLibrary shaders;
    readonly DrawList drawList = new();
    /// <summary>
    /// Kept between captures and remade only when the requested size changes; an Id of 0 means none
    /// has been made yet.
    /// </summary>
    RenderTexture2D target;

    PreviewCapture(ShaderLibrary shaders, MeshCache meshes)
    {
        this.shaders = shaders;
        this.meshes = meshes;
    }

    /// <summary>A picture captured under that name, for the UI painter.</summary>
    public static Texture2D? Picture(string name) => pictures.TryGetValue(name, out var t) ? t : null;

    /// <summary>Makes a capture the game's once a window draws; the renderer keeps owning what it lends.</summary>
    public static PreviewCapture Install(ShaderLibrary shaders, MeshCache meshes)
    {
        var capture = new PreviewCapture(shaders, meshes);
        CameraCapture.Renderer = capture;
        return capture;
    }

    public Texture Capture(Scene scene, Camera camera, RenderTexture into, string name)
    {
        int width = into.Width, height = into.Height;
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
        var lighting = new FrameLighting
        {
            LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f)),
            LightColor = new Vector3(0.9f),
            SkyColor = new Vector3(0.62f, 0.66f, 0.78f),
            GroundColor = new Vector3(0.3f, 0.28f, 0.36f),
            ViewPosition = RaylibSpace.Point(camera.Object.Position),
        };
        // The point light count stays 0, so each program switches to its plain build; one chosen
        // for an earlier frame would otherwise stay active.
        foreach (var program in shaders.All) program.SetFrame(lighting);
        drawList.Collect(scene.Rendering, camera, shaders);

        // BeginMode3D loads matrices of its own, so the scene camera's must be set after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        var projection = RaylibSpace.Projection(camera);
        // With a camera aspect of 2 and a 256 x 256 target the factor is 2 * 256 / 256 = 2.
        projection.M11 *= camera.Aspect * height / width; // the target's shape, not the window's
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(RaylibSpace.View(camera));
        foreach (var item in drawList.Opaque) meshes.Draw(item);
        Rlgl.DisableDepthMask();
        foreach (var item in drawList.Transparent)
            if (item.Component is MeshRenderer) meshes.Draw(item);
        // Flushes batched geometry while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures hold their bottom row first, so the image is turned over before upload.
        Raylib.ImageFlipVertical(ref image);
        // A repeated name frees its earlier texture, so a Texture2D obtained from Picture before
        // this must not be drawn again.
        if (pictures.Remove(name, out var old)) Raylib.UnloadTexture(old);
        var picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        pictures[name] = picture;
        return new Texture(name);
    }

    public void Dispose()
    {
        if (CameraCapture.Renderer == this) CameraCapture.Renderer = null;
        foreach (var picture in pictures.Values) Raylib.UnloadTexture(picture);
        pictures.Clear();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
    }
}
