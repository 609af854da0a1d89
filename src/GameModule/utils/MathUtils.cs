using System.Numerics;
using Engine.Rendering;

namespace Vantor.Utils;

/// <summary>Small value functions shared by the game's components.</summary>
public static class MathUtils
{
    const float DegreesToRadians = 0.017453292f;
    const int UnitSteps = 1 << 24;

    /// <summary>The generator behind every random helper here; the host replaces it to seed a run.</summary>
    public static Random Random { get; set; } = new();

    public static Vector3 UpdateVec3X(Vector3 v, float newValue) => v with { X = newValue };
    public static Vector3 UpdateVec3Y(Vector3 v, float newValue) => v with { Y = newValue };
    public static Vector3 UpdateVec3Z(Vector3 v, float newValue) => v with { Z = newValue };
    public static Vector2 UpdateVec2X(Vector2 v, float newValue) => v with { X = newValue };
    public static Vector2 UpdateVec2Y(Vector2 v, float newValue) => v with { Y = newValue };

    public static float Round2dec(float input) => MathF.Round(input * 100f, MidpointRounding.ToEven) / 100f;

    public static float Round6dec(float input) => MathF.Round(input * 1000000f, MidpointRounding.ToEven) / 1000000f;

    /// <summary>Remainder that is never negative for a positive <paramref name="n"/>.</summary>
    public static int mod(int x, int n) => (x % n + n) % n;

    public static bool IsAlmostEqual(float x, float y) => MathF.Abs(x - y) < 0.000001f;

    /// <summary>a + (b − a) × t with t clamped to [0, 1], worked out from the larger of the two ends.</summary>
    public static float Lerp(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a >= b ? a - (a - b) * t : b - (b - a) * (1f - t);
    }

    /// <summary>The world point under a screen point (pixels from the bottom-left) at the camera's near plane, as x and y.</summary>
    public static Vector2 ScreenToWorldPosition(Vector2 screenPosition, Camera camera)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screenPosition, camera.NearClipPlane));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Counter-clockwise rotation by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateVector2(Vector2 vector, float degrees)
    {
        var radians = degrees * DegreesToRadians;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public static Vector3 RotateVector3ByZ(Vector3 vector, float degrees)
    {
        var xy = RotateVector2(new Vector2(vector.X, vector.Y), degrees);
        return new Vector3(xy.X, xy.Y, vector.Z);
    }

    /// <summary>A unit vector in the first quadrant.</summary>
    public static Vector2 GetRandomNormalizedVector2()
    {
        var r = RandomUnitInclusive();
        return new Vector2(MathF.Sqrt(r), MathF.Sqrt(1f - r));
    }

    public static bool RandomBool() => Random.Next(0, 2) == 1;

    public static int RandomSign() => RandomBool() ? -1 : 1;

    public static bool RandomChance(float chance) => chance > 0f && chance >= RandomUnitInclusive();

    /// <summary>Uniform in [0, 1] with both ends reachable.</summary>
    internal static float RandomUnitInclusive() => Random.Next(0, UnitSteps + 1) / (float)UnitSteps;
}
