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
    const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    readonly RenderTargets targets = new();
    readonly PostShaders shaders = new();
    readonly Dictionary<string, string> globalTextures = new();
    readonly HashSet<string> reported = new();

    public RenderTexture2D CameraTarget(int width, int height) => targets.Get(RenderTargetId.CameraTarget, width, height, FilterMode.Bilinear);

    public void Run(IReadOnlyList<RenderCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case RenderCommandKind.GetTemporaryTarget:
                    targets.Get(c.Target, c.Descriptor.Width, c.Descriptor.Height, c.Filter);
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
                    globalTextures[c.Property!] = c.Source.Name ?? "";
                    break;
                case RenderCommandKind.Blit:
                    Blit(c.Source, c.Target, c.Material, c.Pass);
                    break;
            }
        }
    }

    void Blit(RenderTargetId sourceId, RenderTargetId targetId, Material? material, int pass)
    {
        if (!Find(sourceId, out var source) || !Find(targetId, out var target)) return;
        if (sourceId == targetId)
        {
            if (material is null) return; // a copy onto itself changes nothing
            // Reading and writing one texture at once is undefined; go through a scratch copy.
            var scratch = targets.Get(Scratch, source.Texture.Width, source.Texture.Height, FilterMode.Bilinear);
            Draw(source, scratch, null, -1);
            source = scratch;
        }
        Draw(source, target, material, pass);
    }

    void Draw(RenderTexture2D source, RenderTexture2D target, Material? material, int pass)
    {
        Raylib.BeginTextureMode(target);
        // A blit replaces what the target held; it does not blend over it.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Custom);
        var program = material is null ? null : shaders.Get(material.ShaderName);
        program?.Begin(material!, pass, source, this);
        var from = new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height); // render textures are stored upside down
        var to = new Rectangle(0, 0, target.Texture.Width, target.Texture.Height);
        Raylib.DrawTexturePro(source.Texture, from, to, Vector2.Zero, 0, Raylib_cs.Color.White);
        program?.End();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>The texture a global texture property names this frame, if any.</summary>
    public bool GlobalTexture(string property, out Texture2D texture)
    {
        texture = default;
        if (!globalTextures.TryGetValue(property, out var name) || !targets.TryGet(name, out var t)) return false;
        texture = t.Texture;
        return true;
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
