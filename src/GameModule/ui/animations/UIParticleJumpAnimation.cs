using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The currency jump: a handful of coins leap one after another from a source to a destination
/// on curved paths, swelling as they fly.
/// </summary>
public sealed class UIParticleJumpAnimation : UIAnimation
{
    const int PathSamplesPerSegment = 10;

    public Template? particleTemplate;
    public int particleCount = 5;
    public RectTransform? source;
    public RectTransform? destination;
    public float interval = 0.1f;
    public float duration = 0.5f;
    public float rescale = 2f;
    public float jumpMultiplier = 0.25f;
    public bool vibrationsEnabled;
    public RectTransform[] particles = [];
    Sequence? sequence;

    protected override void Awake() => Spawn();

    void Spawn()
    {
        if (particleTemplate is null) return;
        particles = new RectTransform[particleCount];
        for (var i = 0; i < particleCount; i++)
        {
            var particle = Scene.Create(particleTemplate, Object);
            particle.LocalScale = Vector3.Zero;
            particles[i] = RectTransform.On(particle);
        }
    }

    public override void Play()
    {
        sequence?.Kill();
        if (source is null || destination is null) return;
        sequence = Scene.Tweens.Sequence();
        var from = source.Object.Position;
        var to = destination.Object.Position;
        for (var i = 0; i < particles.Length; i++)
        {
            var particle = particles[i].Object;
            var t = interval * i;
            particle.Position = from;
            // The path starts where the coin stands when it sets off: the source.
            var path = new[] { Waypoint(from, to), to };
            sequence
                .InsertCallback(t, () => particle.LocalScale = Vector3.One)
                .Insert(t, particle.TweenScale(rescale, duration / 2f))
                .Insert(t, particle.TweenPath(path, duration, PathType.CatmullRom, PathSamplesPerSegment).SetEase(Ease.OutQuad))
                .Insert(t + duration / 2f, particle.TweenScale(1f, duration / 2f))
                .InsertCallback(t + duration, () => particle.LocalScale = Vector3.Zero)
                .InsertCallback(t + duration, Landed);
        }
    }

    /// <summary>The midpoint pushed sideways by a random share of the distance, so each coin takes its own arc.</summary>
    Vector3 Waypoint(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var mid = (from + to) / 2f;
        var r = (float)(Scene.Random.NextDouble() * 2.0 - 1.0);
        return new Vector3(mid.X - r * jumpMultiplier * d.Y, mid.Y + r * jumpMultiplier * d.X, 0f);
    }

    void Landed()
    {
        if (vibrationsEnabled) new VibrationRequested(VibrationType.LightImpact).Invoke();
    }
}
