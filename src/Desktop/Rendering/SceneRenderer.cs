using System.Numerics;
using Engine;
using Desktop.Rendering.Pipeline;
using Desktop.UI;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;

namespace Desktop.Rendering;

/// <summary>
/// Draws what the scene's rendering lists hold, camera by camera in increasing depth: opaque
/// meshes first, near to far, then the backdrop behind them, then see-through meshes, lines and
/// particles from back to front. Nothing of it is drawn while an opaque panel covers the screen.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    readonly MeshCache meshes = new();
    readonly ShaderLibrary shaders = new();
    readonly Billboards billboards = new();
    readonly DrawList drawList = new();
    readonly List<Camera> cameras = new();
    readonly CommandRunner runner = new();
    readonly PreviewCapture previews;
    readonly ScreenCover cover = new();
    readonly Backdrop backdrop = new();
    FrameLighting lighting;

    public SceneRenderer() => previews = PreviewCapture.Install(shaders, meshes);

    /// <summary>Compiles the shaders not compiled yet, one at a time, as long as <paramref name="idle"/> says the window has nothing else to do.</summary>
    public void CompileWhile(Func<bool> idle)
    {
        foreach (var program in shaders.All)
        {
            if (!idle()) return;
            program.Compile();
        }
    }

    public void Render(Scene scene)
    {
        if (cover.Covers(scene))
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black); // a full-screen panel hides the whole view
            return;
        }
        var rendering = scene.Rendering;
        if (rendering.ToPrepare.Count > 0) Prepare(rendering);
        cameras.Clear();
        for (var i = 0; i < rendering.Cameras.Count; i++) cameras.Add(rendering.Cameras[i]);
        cameras.Sort(ByDepth);
        if (cameras.Count == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (var i = 0; i < cameras.Count; i++) RenderCamera(scene, cameras[i], first: i == 0);
        runner.EndFrame();
    }

    /// <summary>Builds what the renderers asked for will need, so showing them later builds nothing.</summary>
    void Prepare(RenderSettings rendering)
    {
        var all = rendering.ToPrepare;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Mesh is { } mesh) meshes.Get(mesh);
            MaterialBinding.For(all[i].SharedMaterial, shaders);
        }
        drawList.Reserve(all.Count + rendering.LineRenderers.Count + rendering.ParticleSystems.Count);
        rendering.Prepared();
    }

    void RenderCamera(Scene scene, Camera camera, bool first)
    {
        // Extension passes draw the camera into a texture of its own, for them to work on.
        var context = scene.Rendering.Pipeline.Record(camera);
        var offscreen = HasCommands(context);
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var target = offscreen ? runner.CameraTarget(width, height) : default;
        if (offscreen) Raylib.BeginTextureMode(target);

        var solidColor = camera.ClearFlags == CameraClearFlags.SolidColor;
        if (solidColor) Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
        else if (first || offscreen) Raylib.ClearBackground(Raylib_cs.Color.Black);

        var eye = RaylibSpace.Point(camera.Object.Position);
        CollectLighting(scene, eye);
        for (var i = 0; i < shaders.All.Count; i++) shaders.All[i].SetFrame(lighting);
        drawList.Collect(scene.Rendering, camera, shaders);

        target = RunPasses(context, camera, RenderPassEvent.BeforeRenderingOpaques, offscreen, target);
        Begin3D(camera);
        for (var i = 0; i < drawList.Opaque.Count; i++) meshes.Draw(drawList.Opaque[i]);
        if (solidColor) backdrop.DrawBehind(camera.BackgroundColor);
        End3D();
        target = RunPasses(context, camera, RenderPassEvent.AfterRenderingOpaques, offscreen, target);
        Begin3D(camera);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < drawList.Transparent.Count; i++)
        {
            var item = drawList.Transparent[i];
            switch (item.Component)
            {
                case MeshRenderer: meshes.Draw(item); break;
                case LineRenderer line: billboards.DrawLine(line, eye); break;
                case ParticleSystem particles: billboards.DrawParticles(particles, camera); break;
            }
        }
        End3D();
        target = RunPasses(context, camera, RenderPassEvent.AfterRenderingTransparents, offscreen, target);
        if (!offscreen) return;
        Raylib.EndTextureMode();
        runner.Present(target, new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }

    static void Begin3D(Camera camera)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibSpace.Projection(camera));
        Rlgl.SetMatrixModelView(RaylibSpace.View(camera));
    }

    static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Runs the commands recorded for one point of the frame, outside the camera's texture, then goes
    /// back to it. The passes may have handed the camera another texture; the one to go on with is returned.
    /// </summary>
    RenderTexture2D RunPasses(RenderContext context, Camera camera, RenderPassEvent at, bool offscreen, RenderTexture2D target)
    {
        var commands = context.CommandsAt(at);
        if (!offscreen || commands.Count == 0) return target;
        Raylib.EndTextureMode();
        runner.Run(commands, camera, presentsNext: at == RenderPassEvent.AfterRenderingTransparents);
        target = runner.CameraTarget(target.Texture.Width, target.Texture.Height);
        Raylib.BeginTextureMode(target);
        return target;
    }

    static bool HasCommands(RenderContext context) =>
        context.CommandsAt(RenderPassEvent.BeforeRenderingOpaques).Count > 0
        || context.CommandsAt(RenderPassEvent.AfterRenderingOpaques).Count > 0
        || context.CommandsAt(RenderPassEvent.AfterRenderingTransparents).Count > 0;

    void CollectLighting(Scene scene, Vector3 eye)
    {
        lighting = new FrameLighting
        {
            // With no light the scene is lit softly from the upper left, so nothing turns black.
            LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f)),
            LightColor = new Vector3(0.5f),
            SkyColor = new Vector3(0.62f, 0.66f, 0.78f),
            GroundColor = new Vector3(0.3f, 0.28f, 0.36f),
            ViewPosition = eye,
            Time = scene.Time.UnscaledTime,
        };
        var lights = scene.Rendering.Lights;
        var sawDirectional = false;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Type == LightType.Directional && !sawDirectional)
            {
                sawDirectional = true;
                var forward = Vector3.Transform(Vector3.UnitZ, light.Object.Rotation);
                lighting.LightDirection = -Vector3.Normalize(RaylibSpace.Direction(forward));
                lighting.LightColor = color;
            }
            else if (light.Type == LightType.Point && lighting.PointLightCount < FrameLighting.MaxPointLights)
            {
                var n = lighting.PointLightCount++;
                lighting.Points.Position[n] = RaylibSpace.Point(light.Object.Position);
                lighting.Points.Color[n] = color;
                lighting.Points.Range[n] = MathF.Max(light.Range, 1e-3f);
            }
        }
    }

    public void Dispose()
    {
        previews.Dispose();
        backdrop.Dispose();
        meshes.Dispose();
        shaders.Dispose();
        billboards.Dispose();
        runner.Dispose();
    }
}
