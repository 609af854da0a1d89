using System.Numerics;

namespace Engine.Tweening;

/// <summary>What a punch or shake moves.</summary>
public enum TransformChannel
{
    /// <summary>Local position.</summary>
    Position,
    /// <summary>Local scale.</summary>
    Scale,
    /// <summary>Local rotation; offsets are Euler degrees.</summary>
    Rotation,
}

/// <summary>
/// Displaces a transform from its rest value (read when the tween starts) and brings it back there
/// at the end. Incremental loops behave like restarts: the displacement always returns to rest.
/// </summary>
internal abstract class OffsetTween : Tweener
{
    SceneObject obj = null!;
    TransformChannel channel;
    Vector3 restVector;
    Quaternion restRotation;

    private protected OffsetTween(SceneObject obj, TransformChannel channel, float duration) : base(duration) => Aim(obj, channel);

    void Aim(SceneObject o, TransformChannel c)
    {
        obj = o;
        channel = c;
        target = o;
    }

    private protected void RenewOffset(SceneObject o, TransformChannel c, float duration)
    {
        RenewTweener(duration);
        Aim(o, c);
    }

    internal override bool CanBeSpeedBased => false;

    private protected Scene Scene => obj.Scene;

    /// <summary>The displacement at eased progress <paramref name="t"/>; zero at 0 and 1.</summary>
    private protected abstract Vector3 Offset(float t);

    private protected override void Capture()
    {
        restVector = channel == TransformChannel.Scale ? obj.LocalScale : obj.LocalPosition;
        restRotation = obj.LocalRotation;
    }

    private protected override void Apply(float eased, int cycle)
    {
        var offset = eased >= 1f ? Vector3.Zero : Offset(eased);
        switch (channel)
        {
            case TransformChannel.Position: obj.LocalPosition = restVector + offset; break;
            case TransformChannel.Scale: obj.LocalScale = restVector + offset; break;
            default: obj.LocalRotation = restRotation * MathEx.FromEulerDegrees(offset); break;
        }
    }
}

/// <summary>A kick towards <c>punch</c> that swings back and forth, fading, and settles at rest.</summary>
internal sealed class PunchTween : OffsetTween
{
    Vector3 punch;
    int swings;
    float elasticity;

    PunchTween(SceneObject obj) : base(obj, TransformChannel.Position, 0f) { }

    /// <summary>A spare for the pool, aimed when it is made into a punch.</summary>
    internal static PunchTween Spare() => new(null!);

    internal override bool Poolable => true;

    internal static PunchTween Make(SceneObject obj, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var engine = obj.Scene.Tweens;
        var tween = engine.Pool.Take<PunchTween>() ?? new PunchTween(obj);
        tween.RenewOffset(obj, channel, duration);
        tween.punch = punch;
        tween.swings = Math.Max(1, vibrato);
        tween.elasticity = Math.Clamp(elasticity, 0f, 1f);
        return engine.Add(tween);
    }

    private protected override Vector3 Offset(float t)
    {
        var wave = MathF.Sin(MathF.PI * swings * t);
        // Elasticity sets how far the swings go past rest, to the side opposite the punch.
        if (wave < 0f) wave *= elasticity;
        return punch * (wave * (1f - t));
    }
}

/// <summary>Random jolts within <c>strength</c> (per axis), one per vibrato step, back at rest at the end.</summary>
internal sealed class ShakeTween : OffsetTween
{
    readonly Vector3 strength;
    readonly int jolts;
    readonly float randomness;
    readonly bool fadeOut;
    Vector3[] points = [];

    public ShakeTween(SceneObject obj, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(obj, channel, duration)
    {
        this.strength = strength;
        jolts = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f) / 180f;
        this.fadeOut = fadeOut;
    }

    private protected override void Capture()
    {
        base.Capture();
        var random = Scene.Random;
        points = new Vector3[jolts + 2]; // rest, the jolts, rest
        var direction = RandomDirection(random);
        for (var i = 1; i <= jolts; i++)
        {
            // Each jolt heads roughly away from the last; randomness widens the spread.
            var next = Vector3.Lerp(-direction, RandomDirection(random), randomness);
            direction = next.LengthSquared() > 1e-8f ? Vector3.Normalize(next) : RandomDirection(random);
            var fade = fadeOut ? 1f - (float)(i - 1) / jolts : 1f;
            points[i] = direction * strength * fade;
        }
    }

    private protected override Vector3 Offset(float t)
    {
        var x = t * (points.Length - 1);
        var i = Math.Min((int)x, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], x - i);
    }

    static Vector3 RandomDirection(Random random)
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f) return v / MathF.Sqrt(lengthSquared);
        }
    }
}
