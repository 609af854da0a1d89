/*
 * Supplies the arithmetic that lets one generic tween animate numbers, vectors, colours and
 * rotations. A ValueTween holds one of the shared instances and calls Lerp on each render with
 * eased progress plus the incremental cycle, so weights can fall outside 0 to 1 and are not
 * clamped here. Distance is used only to turn a speed into a duration. The instances have no
 * fields, so any number of tweens can share them.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>How a value type is interpolated and measured.</summary>
internal abstract class TweenMath<T>
{
    /// <summary>The value at <paramref name="w"/> (0 = from, 1 = to); beyond 1 it goes on past "to" by whole steps.</summary>
    public abstract T Lerp(T from, T to, float w);

    /// <summary>
    /// Must be in the unit a speed is given in: a distance of 10 at speed 5 plays for 2 seconds.
    /// </summary>
    public abstract float Distance(T from, T to);
}

internal static class TweenMath
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<int> Int = new IntMath();
    public static readonly TweenMath<Vector2> Vec2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vec3 = new Vector3Math();
    public static readonly TweenMath<Color> Rgba = new ColorMath();
    public static readonly TweenMath<Quaternion> Rotation = new RotationMath();

    // a * (1 - w) + b * w lands exactly on both ends, which a + (b - a) * w does not.
    sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float from, float to, float w) => from * (1f - w) + to * w;
        public override float Distance(float from, float to) => MathF.Abs(to - from);
    }

    sealed class IntMath : TweenMath<int>
    {
        /// <summary>
        /// Works in double because float cannot hold every int above 2^24. Halves round away from
        /// zero: 0 to 5 at 0.5 gives 2.5, shown as 3.
        /// </summary>
        public override int Lerp(int from, int to, float w) =>
            (int)Math.Round(from * (1.0 - w) + to * (double)w, MidpointRounding.AwayFromZero);

        public override float Distance(int from, int to) => Math.Abs(to - from);
    }

    sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float w) => from * (1f - w) + to * w;
        public override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
    }

    sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float w) => from * (1f - w) + to * w;
        public override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
    }

    sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color from, Color to, float w)
        {
            var k = 1f - w;
            return new Color(from.R * k + to.R * w, from.G * k + to.G * w, from.B * k + to.B * w, from.A * k + to.A * w);
        }

        public override float Distance(Color from, Color to) => Vector4.Distance(from.ToVector4(), to.ToVector4());
    }

    /// <summary>The shortest turn from one rotation to the other, applied in world axes.</summary>
    sealed class RotationMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion from, Quaternion to, float w)
        {
            // Exact ends skip the axis-angle round trip and its rounding error.
            if (w == 0f) return from;
            if (w == 1f) return to;
            Turn(from, to, out var axis, out var angle);
            if (angle < 1e-6f) return to;
            return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle * w) * from);
        }

        public override float Distance(Quaternion from, Quaternion to)
        {
            Turn(from, to, out _, out var angle);
            return angle * MathEx.Rad2Deg;
        }

        static void Turn(Quaternion from, Quaternion to, out Vector3 axis, out float angle)
        {
            // Delta times from gives to, so Lerp must multiply the partial turn on the left.
            var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
            // A quaternion and its negation are the same rotation; W of -0.5 would read as 240
            // degrees, negated it reads as 120.
            if (delta.W < 0f) delta = Quaternion.Negate(delta); // the short way round
            angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var sin = MathF.Sqrt(Math.Max(0f, 1f - delta.W * delta.W));
            // With almost no turn the division would blow up, so any unit axis serves.
            axis = sin < 1e-6f ? Vector3.UnitZ : new Vector3(delta.X, delta.Y, delta.Z) / sin;
        }
    }
}
