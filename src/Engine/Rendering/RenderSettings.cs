namespace Engine.Rendering;

/// <summary>
/// Scene-wide rendering data: the pipeline and everything there is to draw. Components are listed
/// while they are enabled on active objects, so a renderer walks these lists and nothing else.
/// </summary>
public sealed class RenderSettings
{
    readonly Registry<Camera> cameras = new();
    readonly Registry<Light> lights = new();
    readonly Registry<MeshRenderer> meshRenderers = new();
    readonly Registry<LineRenderer> lineRenderers = new();
    readonly Registry<ParticleSystem> particleSystems = new();
    readonly List<MeshRenderer> toPrepare = new();

    public RenderPipeline Pipeline { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;
    public IReadOnlyList<LineRenderer> LineRenderers => lineRenderers;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Renderers, shown or not, whose geometry and material bindings the renderer builds before its next frame.</summary>
    public IReadOnlyList<MeshRenderer> ToPrepare => toPrepare;

    /// <summary>
    /// Asks the renderer to get every mesh renderer of the scene ready, the hidden and pooled ones
    /// too, so the first time one shows in play builds nothing.
    /// </summary>
    public void Prepare(Scene scene)
    {
        toPrepare.Clear();
        for (var i = 0; i < scene.Roots.Count; i++) scene.Roots[i].CollectInChildren(toPrepare, includeInactive: true);
    }

    /// <summary>The renderer has got <see cref="ToPrepare"/> ready.</summary>
    public void Prepared() => toPrepare.Clear();

    /// <summary>The first enabled camera on an active object tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].Object.Tag == Camera.MainCameraTag) return cameras[i];
            return null;
        }
    }

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(MeshRenderer r) => meshRenderers.Add(r);
    internal void Remove(MeshRenderer r) => meshRenderers.Remove(r);
    internal void Add(LineRenderer r) => lineRenderers.Add(r);
    internal void Remove(LineRenderer r) => lineRenderers.Remove(r);
    internal void Add(ParticleSystem p) => particleSystems.Add(p);
    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);
}
