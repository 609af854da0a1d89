using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// Carries out the commands that the pipeline's passes recorded: temporary targets, plain and
/// material blits between them and the camera's target, and global shader values. A material
/// blit draws its source through the pass of our shader that the material names.
/// </summary>
sealed class CommandRunner : IDisposable
{
    const string Scratch = "_BlitScratch";
    const string BloomTexture = "_BloomTex";

    readonly RenderTargets targets = new();
    readonly PostShaders shaders = new();
    readonly HashSet<string> reported = new();

    BlitFrame frame;
    /// <summary>The last composite of the frame, kept to be drawn straight onto the screen by <see cref="Present"/>.</summary>
    (RenderTargetId Source, Material Material, int Pass, BlitFrame Frame)? finalComposite;

    public RenderTexture2D CameraTarget(int width, int height) => targets.Get(RenderTargetId.CameraTarget, width, height, FilterMode.Bilinear, depthTexture: true);

    /// <summary>
    /// Runs the commands recorded for one point of <paramref name="camera"/>'s frame. At the frame's
    /// last point (<paramref name="presentsNext"/>), a composite whose result only goes on to the
    /// camera's target is kept for <see cref="Present"/>, which draws it straight onto the screen.
    /// </summary>
    public void Run(IReadOnlyList<RenderCommand> commands, Engine.Rendering.Camera camera, bool presentsNext)
    {
        RenderTargetId? handedOver = null;
        targets.TryGet(RenderTargetId.CameraTarget, out var cameraTarget);
        frame = new BlitFrame(cameraTarget.Texture.Width, cameraTarget.Texture.Height, camera.NearClipPlane, camera.FarClipPlane, null, cameraTarget.Depth);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case RenderCommandKind.GetTemporaryTarget:
                    targets.Want(c.Target, c.Descriptor.Width, c.Descriptor.Height, c.Filter, depthTexture: MayTakeCameraPlace(c.Descriptor));
                    break;
                case RenderCommandKind.ReleaseTemporaryTarget:
                    break; // kept for the next frame
                case RenderCommandKind.SetGlobalFloat:
                    Engine.Rendering.Shader.Globals.SetFloat(c.Property!, c.Value.X);
                    break;
                case RenderCommandKind.SetGlobalVector:
                    Engine.Rendering.Shader.Globals.SetVector(c.Property!, c.Value);
                    break;
                case RenderCommandKind.SetGlobalTexture:
                    // Our shaders read one global texture, the bloom; any other has no reader.
                    if (c.Property == BloomTexture && targets.TryGet(c.Source, out var bloom)) frame = frame with { Bloom = bloom.Texture };
                    break;
                case RenderCommandKind.Blit when presentsNext && c.Material is not null && OnlyPresented(commands, i, c.Target):
                    finalComposite = (c.Source, c.Material, c.Pass, frame);
                    handedOver = c.Target;
                    break;
                case RenderCommandKind.Blit when c.Source == handedOver && c.Target == RenderTargetId.CameraTarget:
                    break; // the composite it would copy goes to the screen instead
                case RenderCommandKind.Blit when c.Material is null && c.Target == RenderTargetId.CameraTarget && !ReadLater(commands, i, c.Source) && targets.TrySwap(c.Source, c.Target):
                    break; // the finished image was handed over instead of copied
                case RenderCommandKind.Blit:
                    Blit(c.Source, c.Target, c.Material, c.Pass);
                    break;
            }
        }
    }

    /// <summary>
    /// Blits never test depth, so a temporary target keeps a depth texture only when it may be
    /// swapped into the camera's place: asked for with depth, at the camera's size.
    /// </summary>
    bool MayTakeCameraPlace(RenderTextureDescriptor d) => d.DepthBuffer && d.Width == frame.ScreenWidth && d.Height == frame.ScreenHeight;

    /// <summary>
    /// Whether a command after <paramref name="index"/> reads <paramref name="id"/>. A plain copy into
    /// the camera's target from a target nothing reads again can hand its texture over instead:
    /// a full-screen copy saved, which on a software renderer is a good part of the frame.
    /// </summary>
    static bool ReadLater(IReadOnlyList<RenderCommand> commands, int index, RenderTargetId id)
    {
        for (var i = index + 1; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Source == id && c.Kind is RenderCommandKind.Blit or RenderCommandKind.SetGlobalTexture) return true;
        }
        return false;
    }

    /// <summary>Whether the blit's result is only copied into the camera's target, with no blit or texture after that.</summary>
    static bool OnlyPresented(IReadOnlyList<RenderCommand> commands, int index, RenderTargetId result)
    {
        var next = index + 1;
        while (next < commands.Count && commands[next].Kind != RenderCommandKind.Blit) next++;
        if (next == commands.Count) return false;
        var copy = commands[next];
        return copy.Material is null && copy.Source == result && copy.Target == RenderTargetId.CameraTarget && !ReadLater(commands, next, result)
            && !WritesLater(commands, next);
    }

    static bool WritesLater(IReadOnlyList<RenderCommand> commands, int index)
    {
        for (var i = index + 1; i < commands.Count; i++)
            if (commands[i].Kind is RenderCommandKind.Blit or RenderCommandKind.SetGlobalTexture) return true;
        return false;
    }

    /// <summary>Lets go of the targets no camera asked for this frame.</summary>
    public void EndFrame() => targets.EndFrame();

    /// <summary>Puts the camera's image on the screen: through the kept composite if there is one, else as it is.</summary>
    public void Present(RenderTexture2D cameraTarget, Rectangle screen)
    {
        if (finalComposite is { } composite && Find(composite.Source, out var source))
        {
            frame = composite.Frame;
            Draw(source, null, screen, composite.Material, composite.Pass);
        }
        else Draw(cameraTarget, null, screen, null, -1);
        finalComposite = null;
    }

    void Blit(RenderTargetId sourceId, RenderTargetId targetId, Material? material, int pass)
    {
        if (!Find(sourceId, out var source) || !Find(targetId, out var target)) return;
        if (sourceId == targetId)
        {
            if (material is null) return; // a copy onto itself changes nothing
            // Reading and writing one texture at once is undefined; go through a scratch copy.
            var scratch = targets.Get(Scratch, source.Texture.Width, source.Texture.Height, FilterMode.Bilinear);
            Draw(source, scratch, WholeOf(scratch), null, -1);
            source = scratch;
        }
        Draw(source, target, WholeOf(target), material, pass);
    }

    static Rectangle WholeOf(RenderTexture2D target) => new(0, 0, target.Texture.Width, target.Texture.Height);

    /// <summary>Draws <paramref name="source"/> over <paramref name="to"/> of a target, or of the screen when there is none.</summary>
    void Draw(RenderTexture2D source, RenderTexture2D? target, Rectangle to, Material? material, int pass)
    {
        if (target is { } t) Raylib.BeginTextureMode(t);
        // A blit replaces what the target held: with blending off the rasteriser does not read the target back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var program = material is null ? null : shaders.Get(material, pass);
        program?.Begin(material!, source, frame);
        var from = new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height); // render textures are stored upside down
        Raylib.DrawTexturePro(source.Texture, from, to, Vector2.Zero, 0, Raylib_cs.Color.White);
        program?.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (target is not null) Raylib.EndTextureMode();
    }

    bool Find(RenderTargetId id, out RenderTexture2D target)
    {
        if (targets.TryGet(id, out target)) return true;
        if (reported.Add(id.Name ?? "")) Log.Error($"render target \"{id}\" was used before it was obtained; the blit is skipped");
        return false;
    }

    public void Dispose()
    {
        shaders.Dispose();
        targets.Dispose();
    }
}
